/*
 * Plays the rides of the whole park and checks their set-up, boarding, charge, view, pause,
 * failure card and allocations. Most tests put 100 in the player's cash before the park runs, then
 * call Board, which stands the player on the gate and presses E, and let the ride run for a set
 * time. Ride, player, HUD and cash are reached through the static instances of the running scene,
 * so they are read only once the fixture or game exists. The last test instead starts at the first
 * scene and follows an input script up to a completed ride.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using Funfair.Game.Tests.ui;

namespace Funfair.Game.Tests.rides;

public class ParkRidesTests
{
    /// <summary>
    /// Pairs each attraction's object name with the type of mini-game its panel must hold. The
    /// theories below get one run per row, so a ride missing here is not covered by them.
    /// </summary>
    public static TheoryData<string, Type> Rides => new()
    {
        { "Sky Wheel", typeof(PressureMiniGame) },
        { "Carousel", typeof(RandomButtonTask) },
        { "Comet Coaster", typeof(SwipeMiniGame) },
        { "Bumper Cars", typeof(PressureMiniGame) },
        { "Drop Tower", typeof(RandomButtonTask) },
        { "Spinning Cups", typeof(SwipeMiniGame) },
        { "Ghost Train", typeof(PressureMiniGame) },
    };

    [Theory]
    [MemberData(nameof(Rides))]
    public void Every_ride_finds_its_handler_animator_cameras_game_and_ride_time_bar_and_hides_its_panel(string name, Type kind)
    {
        using var park = new ParkFixture();
        // The ride's references are read after one frame has run.
        park.Game.Frames(1);
        SceneObject attraction = park.Object(name);
        Ride ride = attraction.GetComponent<Ride>()!;
        SceneObject panel = attraction.Transform.Find(AttractionParts.MiniGamePanel)!.SceneObject;

        Assert.Same(RideHandler.Instance, ride.rideHandler);
        Assert.Same(attraction.GetComponent<Funfair.Platform.Animation.Animator>(), ride.anim);
        Assert.Equal(Ride.PlayState, ride.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("Main Camera", ride.mainCam!.Name);
        // The ride's current game must be the entry its index selects, not merely one of the right
        // type.
        Assert.Same(ride.games[ride.gameIndex], ride.game);
        Assert.IsType(kind, ride.game);
        Assert.Same(panel, ride.game!.SceneObject);
        Assert.Same(panel.Transform.Find(AttractionParts.RideCamera)!.SceneObject.GetComponent<Camera>(), ride.rideCamera);
        Assert.Equal(MiniGamePanelBuilder.RideTimeBarName, ride.rideTimeSlider!.Name);
        Assert.False(panel.ActiveSelf);
        Assert.False(ride.rideCamera!.SceneObject.ActiveSelf);

        Assert.Equal(name, ride.rideName);
        // With 30 as the upper limit, the 100 cash given in the other tests covers a ride, and
        // also the two boardings of the failure test.
        Assert.InRange(ride.cost, 10, 30);
        // Still zero before boarding; the tests that wait for a ride's end therefore read the ride
        // time only after Board.
        Assert.Equal(0f, ride.rideTime);
        Assert.InRange(ride.anim.States.Find(s => s.Name == Ride.StartState)!.Length, 15f, 25f);
        Assert.True(ride.game.targetScore > 0 && ride.game.scoreIncreament > 0);
        Assert.DoesNotContain(park.Game.Services.Log.RecentLines(), l => l.Kind == Funfair.Platform.Services.LogKind.Error);
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void Boarding_a_ride_shows_its_panel_and_camera_and_leaving_it_hides_them(string name, Type kind)
    {
        // The shared rows carry two values, so the method has to accept the type although it needs
        // only the name.
        _ = kind;
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject attraction = park.Object(name);
        Ride ride = attraction.GetComponent<Ride>()!;
        Board(park, attraction);

        Assert.True(ride.ridding);
        Assert.True(ride.game!.SceneObject.ActiveInHierarchy);
        Assert.Same(ride.rideCamera, Camera.MainFor(park.World));
        // The price leaves the cash at boarding, not at the end: a ride costing 10 leaves 90 here.
        Assert.Equal(100 - ride.cost, DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey]);

        // Nobody plays the game, so the ride simply runs out; the half second is a margin past its
        // end.
        park.Game.Seconds(ride.rideTime + 0.5);
        // Holds both when the ride has stopped and when its component is gone, as it is from the
        // wheel after a completed ride in the last test.
        Assert.False(ride.IsAlive && ride.ridding);
        Assert.False(ride.game.SceneObject.ActiveSelf);
        Assert.Equal("Main Camera", Camera.MainFor(park.World)!.Name);
    }

    [Fact]
    public void The_board_the_ride_button_boards_and_swipes_during_the_ride_leave_the_players_view_alone()
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject cups = park.Object("Spinning Cups");
        Vector3 gate = cups.Transform.Find(AttractionParts.BoardingGate)!.Position;
        // Stands the player on the gate as Board does, but the ride is then started with the
        // on-screen button instead of the E key.
        GameManager.Instance!.mainPlayer!.Transform.Position = new Vector3(gate.X, 0f, gate.Z);
        park.Game.Seconds(0.6);
        Click(park, "Board the ride");
        Assert.True(cups.GetComponent<Ride>()!.ridding);

        var rig = park.World.FindFirst<Funfair.Platform.Control.FreeLookCameraRig>()!;
        float yaw = rig.Yaw;
        // Moves the pointer to the start of the drag before pressing, so the press does not begin
        // at the button clicked above.
        park.World.Input.SetPointerPosition(new Vector2(1300f, 600f));
        park.World.Input.SetPointerButton(0, true);
        // Drags 400 to the right in steps of 40 with the button held, one frame for each of the
        // eleven positions.
        for (int x = 1300; x <= 1700; x += 40)
        {
            park.World.Input.SetPointerPosition(new Vector2(x, 600f));
            park.Game.Frames(1);
        }
        park.World.Input.SetPointerButton(0, false);
        park.Game.Frames(1);
        // Compared without a tolerance: even a slight turn of the view during the ride counts as a
        // failure.
        Assert.Equal(yaw, rig.Yaw);
    }

    [Fact]
    public void Keys_do_not_play_a_ride_while_the_mission_is_paused()
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject wheel = park.Object("Sky Wheel");
        Board(park, wheel);
        park.Game.Frames(2);
        var pressure = (PressureMiniGame)wheel.GetComponent<Ride>()!.game!;
        Press(park, Key.Escape);
        Assert.True(GameManager.Instance!.pause);

        float before = pressure.fillAMount;
        Press(park, Key.Space);
        // The fill may stand still or fall while paused, but the key must not raise it.
        Assert.True(pressure.fillAMount <= before);

        Press(park, Key.Escape);
        // Read afresh, because the fill may have changed since the first reading while Escape was
        // being handled.
        before = pressure.fillAMount;
        Press(park, Key.Space);
        // Asks for a rise of more than 4 over the two frames of Press, so a small drift cannot
        // pass for the key's effect.
        Assert.True(pressure.fillAMount > before + 4f);
    }

    [Fact]
    public void Boarding_again_after_a_failed_ride_slides_the_failure_card_away()
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject cups = park.Object("Spinning Cups");
        Ride ride = cups.GetComponent<Ride>()!;
        Board(park, cups);
        // Left unplayed, the ride ends in failure, which the card's text confirms below. The ride
        // component is still there, so it can be boarded again.
        park.Game.Seconds(ride.rideTime + 0.5);
        UIRect card = PlayerCanvas.Instance!.InstructionPanel!.GetComponent<UIRect>()!;
        Assert.StartsWith("<size=60>Ride Failed</size>", PlayerCanvas.Instance.instructionText!.Text);
        Assert.Equal(PlayerCanvas.PanelShownY, card.AnchoredPosition.Y);

        Board(park, cups);
        // Time for the card to slide; the check then wants it exactly at its hidden position, not
        // on the way.
        park.Game.Seconds(0.5);
        Assert.True(ride.ridding);
        Assert.Equal(PlayerCanvas.PanelHiddenY, card.AnchoredPosition.Y);
    }

    /// <summary>
    /// One ride for each kind of mini-game: pressure, random button and swipe.
    /// </summary>
    [Theory]
    [InlineData("Sky Wheel")]
    [InlineData("Carousel")]
    [InlineData("Spinning Cups")]
    public void A_ride_with_its_game_in_play_allocates_nothing_per_frame(string name)
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        Board(park, park.Object(name));
        // Lets boarding and the first seconds of the ride pass, so that what they allocate stays
        // out of the measured second.
        park.Game.Seconds(4);
        Assert.Equal(0, Allocations.LeastOfThree(() => park.Game.Seconds(1)));
    }

    [Fact]
    public void Walking_to_the_sky_wheel_and_playing_its_pressure_game_by_clicks_adds_the_score_and_shows_the_completion()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("ride-sky-wheel.txt", out InputScriptPlayer player);
        // Coins on the way pay in; the only charge is the wheel's.
        int spent = 0;
        int cash = CashOf(game);
        while (!player.Finished)
        {
            host.RunFrame();
            // Adds up only the drops from frame to frame: 12 to 2 adds 10, while 2 to 5 adds
            // nothing. Comparing just the first and last cash would mix the coins into the charge.
            spent += Math.Max(0, cash - CashOf(game));
            cash = CashOf(game);
        }

        SceneObject wheel = game.World.FindObject("Sky Wheel")!;
        // The ride component is gone after completion, so the game is looked up from the wheel
        // itself, inactive objects included because its panel may be hidden by then.
        Assert.Null(wheel.GetComponent<Ride>());
        PressureMiniGame pressure = wheel.GetComponentInChildren<PressureMiniGame>(includeInactive: true)!;
        Assert.True(pressure.score >= pressure.targetScore, $"scored {pressure.score} of {pressure.targetScore}");
        // The player's score equals this one game's score, so the ride paid out once and nothing
        // else added to it.
        Assert.Equal(pressure.score, PlayerRuntimeData.Instance.playerScore);
        PlayerCanvas hud = PlayerCanvas.Instance!;
        Assert.Equal($"<size=60>Ride Complete</size> \n +<size=30><color=green>{pressure.score}</color></size>", hud.instructionText!.Text);
        Assert.Equal(PlayerCanvas.PanelShownY, hud.InstructionPanel!.GetComponent<UIRect>()!.AnchoredPosition.Y);
        Assert.Equal(pressure.score.ToString(), hud.scoreText!.Text);
        Assert.True(GameManager.Instance!.mainPlayer!.ActiveInHierarchy);
        Assert.True(hud.TpsUI!.SceneObject.ActiveSelf);
        Assert.Equal(10, spent);
    }

    /// <summary>
    /// Fails with the target's own reason if it cannot be clicked. Press and release each get two
    /// frames, so they are never set within the same frame.
    /// </summary>
    private static void Click(ParkFixture park, string name)
    {
        ClickTarget target = UIQuery.FindClickTarget(park.World, name);
        Assert.True(target.CanClick, target.Refusal);
        park.World.Input.SetPointerPosition(target.Centre);
        park.World.Input.SetPointerButton(0, true);
        park.Game.Frames(2);
        park.World.Input.SetPointerButton(0, false);
        park.Game.Frames(2);
    }

    /// <summary>
    /// Ends with the key released and a frame run on that state, so pressing the same key again
    /// counts as new; the pause test relies on this for its second Escape.
    /// </summary>
    private static void Press(ParkFixture park, Key key)
    {
        park.World.Input.SetKey(key, true);
        park.Game.Frames(1);
        park.World.Input.SetKey(key, false);
        park.Game.Frames(1);
    }

    /// <summary>
    /// Gives 0 as long as there is no data handler, so the scripted test can call it from the first
    /// frame on.
    /// </summary>
    private static int CashOf(TestGame game) =>
        DataHandler.Instance?.data.playerData.playerDataDic[PlayerData.CashKey] ?? 0;

    // Puts the player on the ride's boarding gate and presses "Fire1" by its E key.
    private static void Board(ParkFixture park, SceneObject attraction)
    {
        Vector3 gate = attraction.Transform.Find(AttractionParts.BoardingGate)!.Position;
        // Takes only X and Z from the gate and keeps the player at height 0, whatever the gate's
        // own height.
        GameManager.Instance!.mainPlayer!.Transform.Position = new Vector3(gate.X, 0f, gate.Z);
        park.Game.Frames(2);
        // Checked before the key is pressed, so a gate that did not register the player is
        // reported here and not as a ride that failed to start.
        Assert.Same(attraction.GetComponent<Ride>(), RideHandler.Instance!.currentRide);
        Press(park, Key.E);
    }
}
