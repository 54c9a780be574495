/*
 * Walks the menus, the shop, the pause panel and the end panels by keyboard and checks which
 * button has the focus. Focused asks the world's UIFocusNavigator for the name of that button and
 * gives null while no focus is shown. The rule behind many of the key sequences is that, while no
 * focus is shown, the first key only shows it; later keys move it or press the button. Where a
 * panel slides in, the tests wait a second before they go on.
 */
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class KeyboardMenuTests
{
    /// <summary>
    /// Shift goes down before the key and comes up only after the whole press, so it is held in the
    /// frame in which the key arrives.
    /// </summary>
    private static void PressWithShift(TestGame game, Key key)
    {
        game.World.Input.SetKey(Key.LeftShift, true);
        game.Press(key);
        game.World.Input.SetKey(Key.LeftShift, false);
    }

    private static string? Focused(TestGame game) => UIFocusNavigator.For(game.World).Focused?.SceneObject.Name;

    [Fact]
    public void The_first_key_shows_the_focus_on_play_without_pressing_it_and_the_arrows_walk_the_start_menu()
    {
        using var menu = new MenuFixture();
        Assert.Null(Focused(menu.Game));
        menu.Game.Press(Key.Down);
        Assert.Equal("Play", Focused(menu.Game));
        menu.Game.Press(Key.Down);
        Assert.Equal("Settings", Focused(menu.Game));
        menu.Game.Press(Key.Down);
        Assert.Equal("More Games", Focused(menu.Game));
        menu.Game.Press(Key.Up);
        menu.Game.Press(Key.Up);
        Assert.Equal("Play", Focused(menu.Game));
        // Play is the topmost button, and Up leaves the focus there: the arrows stop at the end of
        // the column, while Tab wraps round.
        menu.Game.Press(Key.Up);
        Assert.Equal("Play", Focused(menu.Game));
    }

    [Fact]
    public void Tab_and_shift_tab_go_through_the_start_menu_in_reading_order_and_wrap_round()
    {
        using var menu = new MenuFixture();
        menu.Game.Press(Key.Tab);
        var seen = new List<string?>();
        // The name is noted before each Tab, so the list starts with the button that the first Tab
        // showed. Seven more presses pass all seven buttons, and the last of them wraps from Sound
        // to Play.
        for (int i = 0; i < 7; i++)
        {
            seen.Add(Focused(menu.Game));
            menu.Game.Press(Key.Tab);
        }
        Assert.Equal(new[] { "Play", "Settings", "More Games", "Rate Us", "Privacy", "Quit", "Sound" }, seen);
        Assert.Equal("Play", Focused(menu.Game));
        PressWithShift(menu.Game, Key.Tab);
        Assert.Equal("Sound", Focused(menu.Game));
    }

    [Fact]
    public void Enter_plays_through_the_shop_and_the_level_cards_into_the_first_level_with_the_keyboard_alone()
    {
        using var menu = new MenuFixture();
        menu.Game.Press(Key.Enter);
        Assert.Equal("Play", Focused(menu.Game));
        menu.Game.Press(Key.Enter);
        menu.Game.Seconds(1);
        // The focus has moved into the shop along with the player, without another key. A shop
        // entered with the mouse needs one key first to show it.
        Assert.Equal("Next", Focused(menu.Game));

        menu.Game.Press(Key.Space);
        menu.Game.Seconds(1);
        Assert.Equal("Level 1", Focused(menu.Game));
        menu.Game.Press(Key.Enter);
        menu.Game.Frames(2);
        Assert.Equal(GameScenes.ThemePark, menu.World.ActiveSceneName);
        Assert.Equal(0, DataHandler.Instance!.SelectedLevelIndex);
    }

    [Fact]
    public void Escape_goes_back_from_the_levels_to_the_shop_and_from_the_shop_to_the_start_menu()
    {
        using var menu = new MenuFixture();
        menu.Click("Play");
        menu.Game.Seconds(1);
        menu.Click("Next");
        menu.Game.Seconds(1);
        Assert.True(menu.CanClick("Level 1"));

        menu.Game.Press(Key.Escape);
        menu.Game.Seconds(1);
        Assert.True(menu.CanClick("Next"));
        // The level card must be out of reach as well, otherwise the shop would merely have been
        // laid over the levels.
        Assert.False(menu.CanClick("Level 1"));

        menu.Game.Press(Key.Escape);
        menu.Game.Seconds(1);
        Assert.True(menu.CanClick("Play"));
        Assert.False(menu.CanClick("Next"));
    }

    [Fact]
    public void In_the_shop_the_focus_lands_on_buy_for_a_character_not_owned_and_the_arrows_reach_the_rest()
    {
        using var menu = new MenuFixture();
        menu.Click("Play");
        menu.Game.Seconds(1);
        menu.Click("Following");
        // The shop was reached by mouse, so this key only shows the focus. It lands on Buy because
        // character 1 is not owned and Next cannot be pressed for it.
        menu.Game.Press(Key.Right);
        Assert.Equal("Buy", Focused(menu.Game));
        menu.Game.Press(Key.Left);
        Assert.Equal("FreeCash", Focused(menu.Game));
        menu.Game.Press(Key.Up);
        Assert.Equal("Previous", Focused(menu.Game));
        menu.Game.Press(Key.Right);
        Assert.Equal("Following", Focused(menu.Game));
        // The mouse has paged once and Enter pages twice more, 1 + 2 = 3. This also needs the
        // focus to stay on Following between the two presses.
        menu.Game.Press(Key.Enter);
        menu.Game.Press(Key.Enter);
        Assert.Equal(3, menu.Shop.gunIndex);
    }

    [Fact]
    public void On_the_level_cards_the_arrows_skip_the_locked_levels()
    {
        using var menu = new MenuFixture();
        menu.Click("Play");
        menu.Game.Seconds(1);
        menu.Click("Next");
        menu.Game.Seconds(1);
        menu.Game.Press(Key.Right);
        Assert.Equal("Level 1", Focused(menu.Game));
        // In a new game only the first level is open, so neither Right nor Down finds another card
        // to go to, and the focus stays put.
        menu.Game.Press(Key.Right);
        menu.Game.Press(Key.Down);
        Assert.Equal("Level 1", Focused(menu.Game));
        menu.Game.Press(Key.Up);
        Assert.Equal("Back", Focused(menu.Game));
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus()
    {
        using var menu = new MenuFixture();
        menu.Game.Press(Key.Down);
        Assert.Equal("Play", Focused(menu.Game));
        // A new pointer position is enough to hide the focus within one frame; no mouse button is
        // pressed.
        menu.World.Input.SetPointerPosition(new System.Numerics.Vector2(900f, 500f));
        menu.Game.Frames(1);
        Assert.Null(Focused(menu.Game));
    }

    [Fact]
    public void The_buy_confirmation_takes_the_focus_over_the_shop_and_hands_it_back_when_cancelled()
    {
        // Far more than the price of 500, so that Buy opens the confirmation instead of being
        // refused.
        using var menu = new MenuFixture(data => data.playerData.playerDataDic["balance"] = 100000);
        menu.Click("Play");
        menu.Game.Seconds(1);
        menu.Click("Following");
        menu.Game.Press(Key.Tab);
        Assert.Equal("Buy", Focused(menu.Game));
        menu.Game.Press(Key.Enter);
        Assert.Equal("Confirm", Focused(menu.Game));
        menu.Game.Press(Key.Right);
        Assert.Equal("Cancel", Focused(menu.Game));
        menu.Game.Press(Key.Enter);
        // Gives the shop a frame to take the focus back after the panel has closed.
        menu.Game.Frames(1);
        Assert.False(menu.World.FindObject("ConfirmationPanel", includeInactive: true)!.ActiveSelf);
        Assert.Equal("Buy", Focused(menu.Game));
    }

    [Fact]
    public void The_pause_panel_takes_the_focus_on_resume_and_its_main_menu_button_is_pressed_with_enter()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // The level is chosen directly before the park is loaded, which starts a mission without
        // going through the menus.
        DataHandler.Instance!.SelectedLevelIndex = 0;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        game.Frames(2);
        game.Press(Key.Escape);
        Assert.True(game.World.FindObject("PausePanel")!.ActiveSelf);
        game.Press(Key.Down);
        Assert.Equal("Resume", Focused(game));
        game.Press(Key.Right);
        Assert.Equal("Settings", Focused(game));
        game.Press(Key.Right);
        Assert.Equal("Main menu", Focused(game));
        game.Press(Key.Enter);
        game.Frames(2);
        Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
    }

    [Fact]
    public void The_keyboard_journey_script_buys_a_character_and_plays_the_first_level_without_a_click()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // The script sets the length of the journey: frames run until its player reports that it
        // has finished, and only the end state is checked.
        Funfair.Platform.Hosting.GameHost host = game.ScriptedHost("keyboard-journey.txt", out Funfair.Platform.Hosting.InputScriptPlayer player);
        while (!player.Finished) host.RunFrame();

        Assert.Equal(GameScenes.ThemePark, game.World.ActiveSceneName);
        Assert.False(GameManager.Instance!.pause);
        // Loaded from the save, so the purchase and the choice of character must have been written
        // and not just held in memory.
        GameData saved = SaveLoadManager.LoadData()!;
        Assert.True(saved.gunsData[1].unlocked);
        Assert.Equal(1, saved.playerData.selectedWeapon);
    }

    [Theory]
    [InlineData(true, "Next level", "Main menu", "Main menu")]
    [InlineData(false, "Restart", "Skip level", "Main menu")]
    public void The_end_panels_take_the_focus_on_their_first_button_and_the_arrows_walk_the_row(bool completed, string first, string second, string third)
    {
        using var park = new ParkFixture();
        GameManager manager = GameManager.Instance!;
        // The flag is set and the event raised by hand, which brings up the end panel without a
        // mission having to be played.
        manager.gameover = true;
        (completed ? manager.OnLevelCompleted : manager.OnLevelFailed).Invoke();
        park.Game.Frames(1);
        var seen = new List<string?>();
        // The first Right only shows the focus on the first button, and the next two move it. The
        // completed panel expects Main menu twice because the focus stays there at the end of its
        // row; the failed panel goes on from Skip level to Main menu.
        for (int i = 0; i < 3; i++)
        {
            park.Game.Press(Key.Right);
            seen.Add(Focused(park.Game));
        }
        Assert.Equal(new[] { first, second, third }, seen);
    }
}
