/*
 * Makes saving fail and then work again, and checks that the game carries on, logs the error once,
 * keeps the notice up across a scene change and removes it after the next good save. NoticeShown
 * finds the notice by comparing its text with the labels of the world's debug overlay.
 */
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class SaveFailureNoticeTests
{
    private static bool NoticeShown(TestGame game)
    {
        DebugOverlay overlay = DebugOverlay.For(game.World);
        for (int i = 0; i < overlay.Count; i++)
        {
            if (overlay.TextOf(overlay.GetLabel(i)).SequenceEqual(SaveFailureNotice.Text)) return true;
        }
        return false;
    }

    [Fact]
    public void When_saving_starts_failing_the_game_plays_on_says_so_once_in_the_log_and_shows_the_notice_until_a_save_works()
    {
        using var game = new TestGame(GameScenes.MainMenu);
        game.Frames(2);
        Assert.False(NoticeShown(game));

        // A folder where the save's temporary file goes fails every save, as a full disk does.
        Directory.CreateDirectory(game.SavePath + ".tmp");
        // Several failures in a row, so the check for a single log line can tell once from once
        // per attempt.
        for (int i = 0; i < 3; i++) DataHandler.Instance!.IncreamentData("balance", 10);
        game.Frames(2);

        Assert.True(NoticeShown(game));
        Assert.Single(game.Services.Log.RecentLines(), l => l.Kind == LogKind.Error && l.Text.StartsWith("Could not write the save file"));
        game.World.LoadScene(GameScenes.ThemePark);
        game.Frames(3);
        Assert.True(NoticeShown(game));

        Directory.Delete(game.SavePath + ".tmp");
        DataHandler.Instance!.IncreamentData("balance", 10);
        game.Frames(1);

        Assert.False(NoticeShown(game));
        // The sum of all four increments: those made while saving failed were kept in memory.
        Assert.Equal(40, SaveLoadManager.LoadData()!.playerData.playerDataDic["balance"]);
    }
}
