/*
 * Checks how DataHandler keeps the game's progress in memory and on disk. The first scene brings a
 * handler with it, so each test starts there and reaches it through DataHandler.Instance.
 * Comparing handler.data with a fresh SaveLoadManager.LoadData shows which operations write the
 * file and which change only memory: an increment saves at once, a decrement does not.
 */
namespace Funfair.Game.Tests.core;

public class DataHandlerTests
{
    [Fact]
    public void A_first_run_writes_the_defaults_before_anything_reads_them_and_loads_them()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        Assert.True(File.Exists(game.SavePath));
        DataHandler handler = DataHandler.Instance!;
        Assert.Equal(new[] { "balance", "brick" }, handler.data.playerData.playerDataDic.Keys);
        Assert.Equal(11, handler.data.gunsData.Length);
        Assert.Equal(60, game.Services.Application.TargetFrameRate);
        Assert.Equal(Funfair.Platform.Services.SleepTimeouts.NeverSleep, game.Services.Application.SleepTimeout);
    }

    [Fact]
    public void An_existing_file_is_not_overwritten_by_the_defaults()
    {
        string dir = TestGame.NewDataDirectory();
        try
        {
            // The first game has to be disposed before the second opens the same directory, so the
            // 150 can only arrive through the file.
            using (new TestGame(GameScenes.FirstScene, dir))
            {
                DataHandler.Instance!.IncreamentData("balance", 150);
            }
            using var second = new TestGame(GameScenes.FirstScene, dir);
            Assert.Equal(150, DataHandler.Instance!.data.playerData.playerDataDic["balance"]);
        }
        finally
        {
            TestGame.DeleteDirectory(dir);
        }
    }

    [Fact]
    public void A_decrement_floors_at_zero_and_writes_nothing()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler handler = DataHandler.Instance!;
        handler.IncreamentData("balance", 150);
        handler.DecreamentData("balance", 200);
        Assert.Equal(0, handler.data.playerData.playerDataDic["balance"]);
        // Memory holds 0, as 150 - 200 stops at the floor, while the file still holds the 150
        // written by the increment.
        Assert.Equal(150, SaveLoadManager.LoadData()!.playerData.playerDataDic["balance"]);
    }

    [Fact]
    public void An_increment_rewrites_the_file_at_once_even_for_an_unknown_key()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler handler = DataHandler.Instance!;
        handler.IncreamentData("brick", 10);
        Assert.Equal(10, SaveLoadManager.LoadData()!.playerData.playerDataDic["brick"]);

        // Changed in memory only. Finding it in the file afterwards proves that the call with the
        // unknown key still saved, and the count of 2 that it added no "ticket" entry.
        handler.data.gameSound = false;
        handler.IncreamentData("ticket", 3);
        GameData saved = SaveLoadManager.LoadData()!;
        Assert.False(saved.gameSound);
        Assert.Equal(2, saved.playerData.playerDataDic.Count);
    }

    [Fact]
    public void An_increment_saturates_instead_of_wrapping_round()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler handler = DataHandler.Instance!;
        handler.IncreamentData("balance", int.MaxValue - 5);
        // The balance is 5 short of int.MaxValue, so adding 200 in plain int arithmetic would wrap
        // to a negative number.
        handler.IncreamentData("balance", 200);
        Assert.Equal(int.MaxValue, handler.data.playerData.playerDataDic["balance"]);
    }

    [Fact]
    public void Returning_to_a_scene_with_a_handler_keeps_the_first_one_and_its_choices()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler first = DataHandler.Instance!;
        first.SelectedCharacterIndex = 3;
        first.SelectedLevelIndex = 4;
        game.World.LoadScene(GameScenes.ThemePark);
        game.Frames(2);
        // The park is loaded twice so that the handler outlives both a change to another scene and
        // a reload of the same one.
        game.World.LoadScene(GameScenes.ThemePark);
        game.Frames(2);
        Assert.Same(first, DataHandler.Instance);
        Assert.True(first.IsAlive);
        Assert.Single(game.World.FindAll<DataHandler>());
        Assert.Equal(3, first.SelectedCharacterIndex);
        Assert.Equal(4, first.SelectedLevelIndex);
    }

    [Fact]
    public void Load_keeps_the_state_when_the_file_is_unreadable()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        DataHandler handler = DataHandler.Instance!;
        // 77 is set in memory and never saved, so if it is still there after Load, the failed read
        // left the state alone.
        handler.data.playerData.playerDataDic["balance"] = 77;
        File.WriteAllBytes(game.SavePath, new byte[] { 1, 2, 3 });
        handler.Load();
        Assert.Equal(77, handler.data.playerData.playerDataDic["balance"]);
    }
}
