/*
 * Plays the main menu through input scripts: one run from the splash to the first level, one click
 * that must be refused, and one quick walk back and forth between panels. Each test makes its own
 * game, gets a host and a script player from ScriptedHost and drives the host's frames. The
 * outcome is read from the active scene, the save, the exception or the panel positions.
 */
using Funfair.Platform.Hosting;

namespace Funfair.Game.Tests.ui;

public class MenuJourneyTests
{
    [Fact]
    public void From_the_splash_through_the_shop_to_the_first_level()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("menu-journey.txt", out InputScriptPlayer player);
        while (!player.Finished) host.RunFrame();
        // The limit is given as a total, so adding Elapsed leaves one second after the script's
        // last command.
        host.Run(RunLimit.ForSeconds(host.Elapsed + 1));

        Assert.Equal(GameScenes.ThemePark, game.World.ActiveSceneName);
        Assert.Equal(0, DataHandler.Instance!.SelectedLevelIndex);
        // Loaded afresh rather than taken from the handler, so the purchase must have been saved.
        GameData saved = SaveLoadManager.LoadData()!;
        Assert.True(saved.gunsData[1].unlocked);
        Assert.Equal(1, saved.playerData.selectedWeapon);
        Assert.Equal(0, saved.playerData.playerDataDic["balance"]);
    }

    [Fact]
    public void A_scripted_click_refuses_a_button_still_sliding_in_from_off_screen_as_a_pointer_would()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.World.LoadSceneNow(GameScenes.MainMenu);
        game.Frames(2);
        // The shop's Back waits far above the screen and drops in over 0.2 s: a player cannot press it 0.05 s after Play.
        GameHost host = game.ScriptedHost("click Play\nwait 0.05\nclick Back\n", "quick.txt", out InputScriptPlayer player);
        // The 3 in the message is the script line of the refused click.
        var e = Assert.Throws<InputScriptException>(() => host.Run(RunLimit.ForSeconds(2)));
        Assert.StartsWith("quick.txt:3: click Back: the button \"Back\" is off screen", e.Message);
    }

    [Fact]
    public void Clicks_a_player_can_make_at_a_quick_pace_leave_one_panel_shown()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.World.LoadSceneNow(GameScenes.MainMenu);
        game.Frames(2);
        GameHost host = game.ScriptedHost("click Play\nwait 0.3\nclick Back\nwait 0.6\nclick Play\nwait 0.3\nclick Next\nwait 0.6\nclick Back\nwait 0.6\nclick Back\n",
            "pace.txt", out InputScriptPlayer player);
        while (!player.Finished) host.RunFrame();
        host.Run(RunLimit.ForSeconds(host.Elapsed + 1));

        MainMenu menu = MainMenu.Instance!;
        // Only the main panel may rest at 0; the other two must be back at their hidden offsets.
        Assert.Equal(0f, menu.menuRect!.AnchoredPosition.X);
        Assert.Equal(game.World.Screen.Height * MainMenu.HiddenOffset, menu.characterRect!.AnchoredPosition.Y, 1f);
        Assert.Equal(game.World.Screen.Width * MainMenu.HiddenOffset, menu.levelRect!.AnchoredPosition.X, 1f);
    }
}
