/*
 * Checks how the UI adapts to the screen, along with the frame time readout and panels that close
 * on Escape. Most of the setup is a bare world to which the component under test is added by hand;
 * the F3 test uses the real main menu instead. The canvases have to exist before the resolution
 * handler is added, and later changes to the screen or keys take effect in the frames that follow.
 */
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class ScreenAdaptationTests
{
    /// <summary>
    /// The width divided by the height decides: 1.78 gives 0.8, 2.17 gives 0.9 and 1.6 gives 0,
    /// while 1.33 and the upright 0.56 keep the 0.5 the canvases were made with.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.8f)]
    [InlineData(2340, 1080, 0.9f)]
    [InlineData(1600, 1000, 0f)]
    [InlineData(1024, 768, 0.5f)]
    [InlineData(1080, 1920, 0.5f)]
    public void Wide_screens_change_every_canvas_scaler(int width, int height, float expected)
    {
        using var game = new TestGame();
        game.World.Screen = new Screen(width, height);
        Canvas active = UIFactory.CreateCanvas(game.World, "A", matchWidthOrHeight: 0.5f);
        Canvas hidden = UIFactory.CreateCanvas(game.World, "B", matchWidthOrHeight: 0.5f);
        // A canvas that is switched off must be adapted too, or it would have the wrong scaling
        // when shown later.
        hidden.SceneObject.SetActive(false);
        // No frame runs before the checks, so the handler has to do its work as it is added.
        game.World.CreateObject("Handler").AddComponent<ScreenResolutionHandler>();
        Assert.Equal(expected, active.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(expected, hidden.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    /// <summary>
    /// In the first row the canvas starts at 0.8 and must return to its own 0.5 at 800 by 600, so
    /// the handler cannot simply leave the last value in place.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 800, 600, 0.5f)]
    [InlineData(1280, 720, 2340, 1080, 0.9f)]
    [InlineData(1024, 768, 1920, 1080, 0.8f)]
    [InlineData(2340, 1080, 1600, 1000, 0f)]
    public void Resizing_the_window_adapts_the_canvases_as_a_fresh_start_at_the_new_size_would(int width, int height, int newWidth, int newHeight, float expected)
    {
        using var game = new TestGame();
        game.World.Screen = new Screen(width, height);
        Canvas canvas = UIFactory.CreateCanvas(game.World, "A", matchWidthOrHeight: 0.5f);
        game.World.CreateObject("Handler").AddComponent<ScreenResolutionHandler>();
        game.Frames(1);
        game.World.Screen.Resize(newWidth, newHeight);
        game.Frames(1);
        Assert.Equal(expected, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);

        using var fresh = new TestGame();
        fresh.World.Screen = new Screen(newWidth, newHeight);
        Canvas started = UIFactory.CreateCanvas(fresh.World, "A", matchWidthOrHeight: 0.5f);
        fresh.World.CreateObject("Handler").AddComponent<ScreenResolutionHandler>();
        Assert.Equal(started.GetComponent<CanvasScaler>()!.MatchWidthOrHeight, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void The_frame_time_readout_converges_and_uses_a_font_two_percent_of_the_height()
    {
        using var game = new TestGame();
        var fps = game.World.CreateObject("FPS").AddComponent<FPSDisplay>();
        // 300 frames are five seconds at 60 a second, which gives the value time to settle.
        game.Frames(300);
        DebugOverlay overlay = DebugOverlay.For(game.World);
        Assert.Equal(1, overlay.Count);
        OverlayLabel label = overlay.GetLabel(0);
        // Two percent of a height of 1080 is 21.6, and the fraction is dropped.
        Assert.Equal(21f, label.FontSize);
        Assert.Equal("16.7 ms (60 fps)", overlay.TextOf(label).ToString());
        Assert.Equal(1f / 60f, fps.deltaTime, 4);
    }

    [Fact]
    public void Releasing_escape_hides_every_active_panel_that_listens_for_it()
    {
        using var game = new TestGame();
        SceneObject a = game.World.CreateObject("a");
        a.AddComponent<GoAwayAtEscapeKey>();
        SceneObject b = game.World.CreateObject("b");
        b.AddComponent<GoAwayAtEscapeKey>();
        game.Frames(1);
        game.World.Input.SetKey(Key.Escape, true);
        game.Frames(1);
        // Still shown while the key is down: the release closes the panels, and one release closes
        // both.
        Assert.True(a.ActiveSelf);
        game.World.Input.SetKey(Key.Escape, false);
        game.Frames(1);
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void F3_shows_the_frame_time_readout_for_the_rest_of_the_run_of_that_game()
    {
        using var game = new TestGame(GameScenes.MainMenu);
        SceneObject readout = game.World.FindObject("FPSDisplay", includeInactive: true)!;
        game.Frames(1);
        Assert.False(readout.ActiveSelf);
        game.World.Input.SetKey(Key.F3, true);
        game.Frames(1);
        game.World.Input.SetKey(Key.F3, false);
        Assert.True(readout.ActiveSelf);
        // The scene is loaded again, so the choice has to outlive the readout object it was first
        // applied to.
        game.World.LoadScene(GameScenes.MainMenu);
        game.Frames(2);
        Assert.True(game.World.FindObject("FPSDisplay")!.ActiveSelf);

        // A second game starts with the readout hidden while the first is still alive, so the
        // choice belongs to one game and is not shared.
        using var another = new TestGame(GameScenes.MainMenu);
        another.Frames(1);
        Assert.False(another.World.FindObject("FPSDisplay", includeInactive: true)!.ActiveSelf);
    }
}
