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
        park.Game.Frames(1);
        SceneObject attraction = park.Object(name);
        Ride ride = attraction.GetComponent<Ride>()!;
        SceneObject panel = attraction.Transform.Find(AttractionParts.MiniGamePanel)!.SceneObject;

        Assert.Same(RideHandler.Instance, ride.rideHandler);
        Assert.Same(attraction.GetComponent<Funfair.Platform.Animation.Animator>(), ride.anim);
        Assert.Equal(Ride.PlayState, ride.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("Main Camera", ride.mainCam!.Name);
        Assert.Same(ride.games[ride.gameIndex], ride.game);
        Assert.IsType(kind, ride.game);
        Assert.Same(panel, ride.game!.SceneObject);
        Assert.Same(panel.Transform.Find(AttractionParts.RideCamera)!.SceneObject.GetComponent<Camera>(), ride.rideCamera);
        Assert.Equal(MiniGamePanelBuilder.RideTimeBarName, ride.rideTimeSlider!.Name);
        Assert.False(panel.ActiveSelf);
        Assert.False(ride.rideCamera!.SceneObject.ActiveSelf);

        Assert.Equal(name, ride.rideName);
        Assert.InRange(ride.cost, 10, 30);
        Assert.Equal(0f, ride.rideTime);
        Assert.InRange(ride.anim.States.Find(s => s.Name == Ride.StartState)!.Length, 15f, 25f);
        Assert.True(ride.game.targetScore > 0 && ride.game.scoreIncreament > 0);
        Assert.DoesNotContain(park.Game.Services.Log.RecentLines(), l => l.Kind == Funfair.Platform.Services.LogKind.Error);
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void Boarding_a_ride_shows_its_panel_and_camera_and_leaving_it_hides_them(string name, Type kind)
    {
        _ = kind;
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject attraction = park.Object(name);
        Ride ride = attraction.GetComponent<Ride>()!;
        Board(park, attraction);

        Assert.True(ride.ridding);
        Assert.True(ride.game!.SceneObject.ActiveInHierarchy);
        Assert.Same(ride.rideCamera, Camera.MainFor(park.World));
        Assert.Equal(100 - ride.cost, DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey]);

        park.Game.Seconds(ride.rideTime + 0.5);
        Assert.False(ride.IsAlive && ride.ridding);
        Assert.False(ride.game.SceneObject.ActiveSelf);
        Assert.Equal("Main Camera", Camera.MainFor(park.World)!.Name);
    }

    [Fact]
    public void A_ride_with_its_game_in_play_allocates_nothing_per_frame()
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        Board(park, park.Object("Carousel"));
        park.Game.Seconds(4);
        Assert.Equal(0, Allocations.LeastOfThree(() => park.Game.Seconds(1)));
    }

    [Fact]
    public void Walking_to_the_sky_wheel_and_playing_its_pressure_game_by_clicks_adds_the_score_and_shows_the_completion()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("ride-sky-wheel.txt", out InputScriptPlayer player);
        while (!player.Finished) host.RunFrame();

        SceneObject wheel = game.World.FindObject("Sky Wheel")!;
        Assert.Null(wheel.GetComponent<Ride>());
        PressureMiniGame pressure = wheel.GetComponentInChildren<PressureMiniGame>(includeInactive: true)!;
        Assert.True(pressure.score >= pressure.targetScore, $"scored {pressure.score} of {pressure.targetScore}");
        Assert.Equal(pressure.score, PlayerRuntimeData.Instance.playerScore);
        PlayerCanvas hud = PlayerCanvas.Instance!;
        Assert.Equal($"<size=60>Ride Complete</size> \n +<size=30><color=green>{pressure.score}</color></size>", hud.instructionText!.Text);
        Assert.Equal(PlayerCanvas.PanelShownY, hud.InstructionPanel!.GetComponent<UIRect>()!.AnchoredPosition.Y);
        Assert.Equal(pressure.score.ToString(), hud.scoreText!.Text);
        Assert.True(GameManager.Instance!.mainPlayer!.ActiveInHierarchy);
        Assert.True(hud.TpsUI!.SceneObject.ActiveSelf);
        // Free cash 250, less the wheel's 10.
        Assert.Equal(240, DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey]);
    }

    // Puts the player on the ride's boarding gate and presses "Fire1" by its E key.
    private static void Board(ParkFixture park, SceneObject attraction)
    {
        Vector3 gate = attraction.Transform.Find(AttractionParts.BoardingGate)!.Position;
        GameManager.Instance!.mainPlayer!.Transform.Position = new Vector3(gate.X, 0f, gate.Z);
        park.Game.Frames(2);
        Assert.Same(attraction.GetComponent<Ride>(), RideHandler.Instance!.currentRide);
        park.World.Input.SetKey(Key.E, true);
        park.Game.Frames(1);
        park.World.Input.SetKey(Key.E, false);
        park.Game.Frames(1);
    }
}
