/*
 * Checks that the park stops answering its controls while the pause panel is open and answers
 * again once it closes. Each test takes a running park from ParkGame, toggles the panel with
 * PressEscape and feeds keys or pointer moves through the world's input. Paused time is slowed and
 * not stopped, so several tests let frames run behind the panel to show that nothing responds.
 */
using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class PauseMenuTests
{
    private static TestGame ParkGame()
    {
        var game = new TestGame(GameScenes.FirstScene);
        // Chosen before the scene loads, so that the park starts with this level.
        DataHandler.Instance!.SelectedLevelIndex = 0;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// The release gets a frame of its own, so that the next call counts as a new press and toggles
    /// the panel back.
    /// </summary>
    private static void PressEscape(TestGame game)
    {
        game.World.Input.SetKey(Key.Escape, true);
        game.Frames(1);
        game.World.Input.SetKey(Key.Escape, false);
        game.Frames(1);
    }

    [Fact]
    public void Holding_W_behind_the_pause_panel_does_not_walk_the_player_and_walks_again_after_resuming()
    {
        using TestGame game = ParkGame();
        SceneObject player = GameManager.Instance!.mainPlayer!;
        PressEscape(game);
        Assert.True(game.World.FindObject("PausePanel")!.ActiveSelf);
        Assert.Equal(GameManager.PausedTimeScale, game.World.Clock.TimeScale);

        Vector3 before = player.Transform.Position;
        game.World.Input.SetKey(Key.W, true);
        // Space is held too, so a jump would also show as a changed position.
        game.World.Input.SetKey(Key.Space, true);
        game.Seconds(2);
        Assert.Equal(before, player.Transform.Position);

        // Space is let go but W stays down, so walking has to resume from a key that was already
        // held.
        game.World.Input.SetKey(Key.Space, false);
        PressEscape(game);
        Assert.False(game.World.FindObject("PausePanel", includeInactive: true)!.ActiveSelf);
        game.Seconds(1);
        game.World.Input.SetKey(Key.W, false);
        Assert.True(Vector3.Distance(before, player.Transform.Position) > 1f);
    }

    [Fact]
    public void A_player_running_when_the_game_pauses_comes_to_a_halt_in_the_slow_motion_behind_the_panel()
    {
        using TestGame game = ParkGame();
        SceneObject player = GameManager.Instance!.mainPlayer!;
        var character = player.GetComponent<ThirdPersonCharacter>()!;
        game.World.Input.SetKey(Key.W, true);
        game.World.Input.SetKey(Key.LeftShift, true);
        game.Seconds(1);
        // Makes sure the player was really running, or the halt below would prove nothing.
        Assert.True(character.Velocity.Length() > 4f);

        PressEscape(game);
        game.Seconds(5);
        Assert.Equal(0f, character.Velocity.Length(), 3);
        Assert.True(character.IsGrounded);
    }

    [Fact]
    public void Drags_and_the_wheel_behind_the_pause_panel_leave_the_camera_alone()
    {
        using TestGame game = ParkGame();
        FreeLookCameraRig rig = GameManager.Instance!.playerCam!;
        PressEscape(game);
        float yaw = rig.Yaw;
        float distance = rig.Distance;
        game.World.Input.AddWheel(-3f);
        // The pointer is placed before the button goes down, so the drag starts at 1500 and covers
        // 300 pixels sideways.
        game.World.Input.SetPointerPosition(new Vector2(1500f, 900f));
        game.World.Input.SetPointerButton(0, true);
        game.Frames(2);
        game.World.Input.SetPointerPosition(new Vector2(1800f, 900f));
        game.Frames(2);
        game.World.Input.SetPointerButton(0, false);
        game.Frames(1);
        Assert.Equal(yaw, rig.Yaw);
        Assert.Equal(distance, rig.Distance);
    }

    [Fact]
    public void The_level_banner_is_hidden_behind_the_pause_panel_and_back_after_resuming()
    {
        using TestGame game = ParkGame();
        UIGroup banner = game.World.FindObject("LevelBanner")!.GetComponent<UIGroup>()!;
        Assert.Equal(1f, banner.Alpha);
        PressEscape(game);
        Assert.Equal(0f, banner.Alpha);
        PressEscape(game);
        Assert.Equal(1f, banner.Alpha);
    }

    [Fact]
    public void Behind_the_pause_panel_the_touch_input_layer_reads_nothing_so_E_boards_no_ride()
    {
        using TestGame game = ParkGame();
        TouchInput touch = TouchInput.For(game.World);
        PressEscape(game);
        game.World.Input.SetKey(Key.E, true);
        game.Frames(1);
        Assert.False(touch.GetButton(TouchInput.Fire1));
        Assert.Equal(0f, touch.GetAxis(TouchInput.Vertical));
        game.World.Input.SetKey(Key.E, false);
        game.Frames(1);

        // The same key fires once the panel is closed, which shows that the false reading above
        // came from the pause.
        PressEscape(game);
        game.World.Input.SetKey(Key.E, true);
        game.Frames(1);
        Assert.True(touch.GetButton(TouchInput.Fire1));
        game.World.Input.SetKey(Key.E, false);
    }

    [Fact]
    public void Leaving_for_the_menu_while_paused_leaves_the_controls_working_in_the_next_scene()
    {
        using TestGame game = ParkGame();
        PressEscape(game);
        GameManager.Instance!.MainMenu();
        game.Frames(2);
        Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
        // The touch layer is looked up by world, and the world stays the same across the scene
        // change, so a suspension left set could carry over.
        Assert.False(TouchInput.For(game.World).Suspended);
    }
}
