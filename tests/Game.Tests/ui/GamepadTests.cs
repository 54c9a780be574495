/*
 * Feeds gamepad state into the world's input and checks that it reaches walking, jumping, the
 * camera, rides, the pause panel and the menus. Most tests run in a ParkFixture, set sticks or
 * buttons directly and let game time pass; a stick keeps its value until it is set again. The last
 * test plays a text script through a host, frame by frame, from the start menu into the park.
 */
using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class GamepadTests
{
    /// <summary>
    /// Press and release each get a frame of their own, so the game sees both changes and the next
    /// Tap of the same button is a new press.
    /// </summary>
    private static void Tap(TestGame game, PadButton button)
    {
        game.World.Input.SetPadButton(button, true);
        game.Frames(1);
        game.World.Input.SetPadButton(button, false);
        game.Frames(1);
    }

    [Fact]
    public void The_left_stick_walks_the_player_and_a_jumps()
    {
        using var park = new ParkFixture();
        SceneObject player = GameManager.Instance!.mainPlayer!;
        var character = player.GetComponent<ThirdPersonCharacter>()!;
        Vector3 start = player.Transform.Position;
        park.World.Input.SetPadAxis(PadAxis.LeftY, -1f);
        park.Game.Seconds(1);
        park.World.Input.SetPadAxis(PadAxis.LeftY, 0f);
        // A distance has no direction, so this shows that the stick moves the player but not which
        // way.
        Assert.True(Vector3.Distance(start, player.Transform.Position) > 1.5f);

        // A second with the stick centred lets the player come to rest, since the jump is only
        // proved if he stood on the ground before it.
        park.Game.Seconds(1);
        Assert.True(character.IsGrounded);
        Tap(park.Game, PadButton.A);
        park.Game.Frames(6);
        Assert.False(character.IsGrounded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_right_stick_orbits_the_camera_and_the_inverted_look_turns_its_tilt_round(bool inverted)
    {
        using var park = new ParkFixture();
        Funfair.Platform.Services.PlayerSettings.For(park.World).InvertLook = inverted;
        FreeLookCameraRig rig = GameManager.Instance!.playerCam!;
        float yaw = rig.Yaw, pitch = rig.Pitch;
        park.World.Input.SetPadAxis(PadAxis.RightX, 1f);
        park.World.Input.SetPadAxis(PadAxis.RightY, 0.5f);
        park.Game.Seconds(0.25);
        // 30 to 45 degrees in a quarter of a second is 120 to 180 degrees a second. Both cases
        // share this range, because inverting the look must turn round the tilt and leave the yaw
        // as it is.
        Assert.InRange(rig.Yaw - yaw, 30f, 45f);
        float tilt = rig.Pitch - pitch;
        Assert.True(inverted ? tilt < -5f : tilt > 5f, $"tilt {tilt}");
    }

    [Fact]
    public void X_boards_the_ride_at_whose_gate_the_player_stands()
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject attraction = park.Object("Sky Wheel");
        Vector3 gate = attraction.Transform.Find(AttractionParts.BoardingGate)!.Position;
        // The gate's own height is dropped to put the player on the ground, and the frames that
        // follow let the game take in his new place before X is pressed.
        GameManager.Instance!.mainPlayer!.Transform.Position = new Vector3(gate.X, 0f, gate.Z);
        park.Game.Frames(2);
        Tap(park.Game, PadButton.X);
        Assert.True(attraction.GetComponent<Ride>()!.ridding);
    }

    [Fact]
    public void Start_pauses_and_resumes_and_b_on_the_settings_panel_closes_it()
    {
        using var park = new ParkFixture();
        Tap(park.Game, PadButton.Start);
        Assert.True(GameManager.Instance!.pause);
        // The settings panel now lies over the pause. B may close only that layer, so the game is
        // checked to be still paused until Start resumes it.
        park.Game.Click("Settings");
        Tap(park.Game, PadButton.B);
        Assert.False(park.World.FindObject("SettingsPanel", includeInactive: true)!.ActiveSelf);
        Assert.True(GameManager.Instance!.pause);
        Tap(park.Game, PadButton.Start);
        Assert.False(GameManager.Instance!.pause);
    }

    [Fact]
    public void A_script_of_pad_events_walks_the_menus_from_the_start_menu_into_the_first_level()
    {
        using var menu = new MenuFixture();
        // The stick movement only brings up the focus. The three presses of A then take Play in
        // the start menu, Next in the shop and the first level card, and the waits of a second let
        // each panel slide into place.
        Funfair.Platform.Hosting.GameHost host = menu.Game.ScriptedHost("""
            pad axis LeftY 1
            wait 0.1
            pad axis LeftY 0
            wait 0.1
            pad button A down
            wait 0.05
            pad button A up
            wait 1
            pad button DPadRight down
            pad button DPadRight up
            wait 0.1
            pad button A down
            wait 0.05
            pad button A up
            wait 1
            pad button A down
            wait 0.05
            pad button A up
            wait 0.5
            """, "pad-journey", out Funfair.Platform.Hosting.InputScriptPlayer player);
        while (!player.Finished) host.RunFrame();
        Assert.Equal(GameScenes.ThemePark, menu.World.ActiveSceneName);
    }
}
