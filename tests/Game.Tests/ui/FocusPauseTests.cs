/*
 * Checks that losing the window focus pauses a running mission, unless that is switched off, and
 * leaves the menus alone. SetFocus flips a flag on the headless backend, and the tests run frames
 * after each change before they assert anything.
 */
using Funfair.Platform.Hosting;

namespace Funfair.Game.Tests.ui;

public class FocusPauseTests
{
    /// <summary>
    /// The cast holds only for a game on the headless backend; with another one it would throw.
    /// </summary>
    private static void SetFocus(TestGame game, bool focused) => ((HeadlessBackend)game.Host.Backend).HasFocus = focused;

    [Fact]
    public void Losing_the_focus_in_a_mission_pauses_it_once_and_coming_back_leaves_the_pause_panel_up()
    {
        using var park = new ParkFixture();
        int pauses = 0;
        GameManager manager = GameManager.Instance!;
        bool was = manager.pause;
        SetFocus(park.Game, false);
        for (int i = 0; i < 30; i++)
        {
            park.Game.Frames(1);
            // Counts the changes from running to paused, so a pause held for all 30 frames counts
            // once and one that flickers counts again.
            if (manager.pause && !was) pauses++;
            was = manager.pause;
        }
        SetFocus(park.Game, true);
        park.Game.Frames(30);
        Assert.Equal(1, pauses);
        Assert.True(manager.pause);
        Assert.True(park.World.FindObject("PausePanel")!.ActiveSelf);
    }

    [Fact]
    public void A_mission_already_paused_stays_paused_and_one_without_focus_pause_runs_on()
    {
        using var park = new ParkFixture();
        GameManager manager = GameManager.Instance!;
        park.Game.Services.Application.PausesOnFocusLoss = false;
        SetFocus(park.Game, false);
        park.Game.Frames(10);
        Assert.False(manager.pause);

        park.Game.Services.Application.PausesOnFocusLoss = true;
        SetFocus(park.Game, true);
        park.Game.Frames(1);
        // The mission is paused by hand before the focus goes. If the focus loss toggled the pause
        // instead of setting it, this would resume the mission.
        manager.Pause();
        SetFocus(park.Game, false);
        park.Game.Frames(10);
        Assert.True(manager.pause);
    }

    [Fact]
    public void Losing_the_focus_in_the_menus_changes_nothing()
    {
        using var menu = new MenuFixture();
        float scale = menu.World.Clock.TimeScale;
        SetFocus(menu.Game, false);
        menu.Game.Frames(10);
        Assert.Equal(scale, menu.World.Clock.TimeScale);
        Assert.Equal(GameScenes.MainMenu, menu.World.ActiveSceneName);
        SetFocus(menu.Game, true);
        menu.Click("Play");
        menu.Game.Seconds(1);
        Assert.True(menu.CanClick("Next"));
    }
}
