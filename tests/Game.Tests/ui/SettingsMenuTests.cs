/*
 * Drives the settings panel from the main menu and from the pause panel, by clicks and by
 * keyboard, and checks that changes reach what they govern: the volume, the camera, the control
 * scheme or the frame time readout. Values are read from the world's PlayerSettings and from the
 * labels in the panel. The camera tests measure the same drag before and after a change with
 * ChangeOf, so they compare the two turns and need no absolute angles.
 */
using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class SettingsMenuTests
{
    private static TestGame ParkGame(string? dataDirectory = null)
    {
        var game = new TestGame(GameScenes.FirstScene, dataDirectory);
        DataHandler.Instance!.SelectedLevelIndex = 0;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        game.Frames(2);
        return game;
    }

    private static bool SettingsShown(TestGame game) => game.World.FindObject("SettingsPanel", includeInactive: true)!.ActiveSelf;

    [Fact]
    public void The_volume_set_in_the_menu_reaches_the_global_volume_at_once_stays_under_the_sound_switch_and_survives_a_restart()
    {
        // Made here and not left to the game, because two games in turn must share it; the finally
        // block removes it even when a check fails.
        string directory = TestGame.NewDataDirectory();
        try
        {
            // This block disposes the first game before the second opens the same directory, as a
            // restart would.
            using (var menu = new MenuFixture(dataDirectory: directory))
            {
                menu.Click("Settings");
                Assert.True(SettingsShown(menu.Game));
                // Three steps of 10 down from the default 100 give 70.
                menu.Click("VolumeDown");
                menu.Click("VolumeDown");
                menu.Click("VolumeDown");
                AudioListener listener = AudioListener.For(menu.World);
                Assert.Equal(0.7f, listener.EffectiveVolume, 3);
                Assert.Equal("70%", menu.World.FindObject("VolumeValue")!.GetComponent<UIText>()!.Text);

                menu.Click("Close");
                Assert.False(SettingsShown(menu.Game));
                // The switch silences the game without losing the chosen level, so switching it
                // back on gives 0.7 again and not full volume.
                menu.Click("Sound");
                Assert.Equal(0f, listener.EffectiveVolume);
                menu.Click("Sound");
                Assert.Equal(0.7f, listener.EffectiveVolume, 3);
            }
            using var again = new MenuFixture(dataDirectory: directory);
            Assert.Equal(70, PlayerSettings.For(again.World).MasterVolume);
            Assert.Equal(0.7f, AudioListener.For(again.World).EffectiveVolume, 3);
        }
        finally
        {
            TestGame.DeleteDirectory(directory);
        }
    }

    [Fact]
    public void Inverting_the_look_from_the_pause_panel_turns_an_upward_drag_the_other_way()
    {
        using TestGame game = ParkGame();
        FreeLookCameraRig rig = GameManager.Instance!.playerCam!;

        float Drag() => ChangeOf(() => rig.Pitch, () => game.Drag(new Vector2(1500f, 700f), new Vector2(1500f, 600f)));

        float normal = Drag();
        game.Press(Key.Escape);
        game.Click("Settings");
        game.Click("InvertLook");
        Assert.True(PlayerSettings.For(game.World).InvertLook);
        Assert.Equal("On", game.World.FindObject("InvertLook")!.GetComponentInChildren<UIText>()!.Text);
        // Escape closes one layer at a time: first the settings, with the pause panel still open
        // behind them, then the pause panel. The second drag has to wait for both, since the
        // camera ignores drags while paused.
        game.Press(Key.Escape);
        Assert.False(SettingsShown(game));
        Assert.True(game.World.FindObject("PausePanel")!.ActiveSelf);
        game.Press(Key.Escape);
        Assert.False(game.World.FindObject("PausePanel", includeInactive: true)!.ActiveSelf);

        float inverted = Drag();
        // Without this a camera that did not move at all would pass the next check, as minus zero
        // equals zero.
        Assert.NotEqual(0f, normal);
        Assert.Equal(-normal, inverted, 2);
    }

    [Fact]
    public void The_camera_sensitivity_scales_the_orbit_of_a_drag()
    {
        using TestGame game = ParkGame();
        FreeLookCameraRig rig = GameManager.Instance!.playerCam!;

        float Drag() => ChangeOf(() => rig.Yaw, () => game.Drag(new Vector2(1400f, 700f), new Vector2(1500f, 700f)));

        float normal = Drag();
        // Twice the default of 100, so the same drag must turn the camera twice as far.
        PlayerSettings.For(game.World).LookSensitivity = 200;
        Assert.Equal(2f * normal, Drag(), 2);
    }

    [Fact]
    public void The_panel_works_from_the_keyboard_and_reset_puts_every_value_back()
    {
        using var menu = new MenuFixture();
        PlayerSettings settings = PlayerSettings.For(menu.World);
        menu.Click("Settings");
        // The first Down puts the focus on VolumeDown, so a single Enter takes the volume from 100
        // to 90.
        menu.Game.Press(Key.Down);
        Assert.Equal("VolumeDown", UIFocusNavigator.For(menu.World).Focused?.SceneObject.Name);
        menu.Game.Press(Key.Enter);
        Assert.Equal(90, settings.MasterVolume);
        // Down moves to the sensitivity row and Right to its increase button, so Enter raises the
        // value from 100 to 125.
        menu.Game.Press(Key.Down);
        menu.Game.Press(Key.Right);
        menu.Game.Press(Key.Enter);
        Assert.Equal(125, settings.LookSensitivity);
        // The name check after these four steps catches a change in the order of the rows before
        // Space is pressed on the wrong one.
        for (int i = 0; i < 4; i++) menu.Game.Press(Key.Down);
        Assert.Equal("FrameTime", UIFocusNavigator.For(menu.World).Focused?.SceneObject.Name);
        menu.Game.Press(Key.Space);
        Assert.True(settings.ShowFrameTime);
        Assert.True(menu.World.FindObject("FPSDisplay")?.ActiveInHierarchy ?? false);

        menu.Click("Reset to defaults");
        // Volume, sensitivity and the readout were all changed above, so the reset has something
        // to undo. Of the four switches only VSync is on by default.
        Assert.Equal((100, 100, false, false, true, false),
            (settings.MasterVolume, settings.LookSensitivity, settings.InvertLook, settings.Fullscreen, settings.VSync, settings.ShowFrameTime));
        menu.Game.Press(Key.Escape);
        Assert.False(SettingsShown(menu.Game));
        Assert.True(menu.CanClick("Play"));
    }

    [Fact]
    public void Choosing_classic_controls_in_the_menu_gives_the_next_level_the_classic_figure_and_reset_brings_modern_back()
    {
        using var menu = new MenuFixture();
        menu.Click("Settings");
        menu.Click("Controls");
        Assert.True(ControlScheme.IsClassic(menu.World));
        Assert.Equal("Classic", menu.World.FindObject("Controls")!.GetComponentInChildren<UIText>()!.Text);
        menu.Click("Close");

        // The park is loaded after the choice is made, because the figure is picked when the level
        // starts; the charactermove component marks the classic one.
        DataHandler.Instance!.SelectedLevelIndex = 0;
        menu.World.LoadSceneNow(GameScenes.ThemePark);
        menu.Game.Frames(2);
        Assert.NotNull(GameManager.Instance!.mainPlayer!.GetComponent<charactermove>());

        menu.Game.Press(Key.Escape);
        menu.Game.Click("Settings");
        menu.Game.Click("Reset to defaults");
        // Reset changes the setting and its label at once, without a new level having to load.
        Assert.False(ControlScheme.IsClassic(menu.World));
        Assert.Equal("Modern", menu.World.FindObject("Controls")!.GetComponentInChildren<UIText>()!.Text);
    }

    // How far a drag turns the rig on one axis.
    private static float ChangeOf(Func<float> read, Action drag)
    {
        float before = read();
        drag();
        return read() - before;
    }
}
