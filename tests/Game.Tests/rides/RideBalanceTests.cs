using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Game.Tests.ui;

namespace Funfair.Game.Tests.rides;

/// <summary>
/// A first ride on each kind of game, played by keys the way a person would: steady play wins it,
/// careless play does not. For the pressure game the pace is taps a second; for the others it is
/// how long the player takes to answer a new task.
/// </summary>
public class RideBalanceTests
{
    [Theory]
    [InlineData("Sky Wheel", 4.0, true)]
    [InlineData("Sky Wheel", 2.0, false)]
    [InlineData("Carousel", 0.5, true)]
    [InlineData("Carousel", 1.6, false)]
    [InlineData("Spinning Cups", 0.5, true)]
    [InlineData("Spinning Cups", 1.5, false)]
    public void Steady_play_wins_a_first_ride_and_careless_play_fails_it(string name, double pace, bool wins)
    {
        using var park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = 100);
        SceneObject attraction = park.Object(name);
        Ride ride = attraction.GetComponent<Ride>()!;
        MiniGame game = ride.games[ride.gameIndex];
        Vector3 gate = attraction.Transform.Find(AttractionParts.BoardingGate)!.Position;
        GameManager.Instance!.mainPlayer!.Transform.Position = new Vector3(gate.X, 0f, gate.Z);
        park.Game.Frames(2);
        Hold(park, Key.E);

        double sinceTap = 0;
        float lastTimer = float.MaxValue;
        bool answered = false;
        while (ride.IsAlive && ride.ridding)
        {
            sinceTap += TestGame.FrameTime;
            // A timer that went up is a new task: answer each task once.
            if (game.taskTimer > lastTimer) answered = false;
            lastTimer = game.taskTimer;
            Key? key = game switch
            {
                PressureMiniGame when sinceTap >= 1.0 / pace => Key.Space,
                RandomButtonTask random when !answered && random.pressureBtn!.Interactable && random.taskTime - random.taskTimer >= pace => Key.Space,
                SwipeMiniGame swipe when swipe.currentSwipe != SwipeMiniGame.None && swipe.taskTimer > 0f && swipe.taskTime - swipe.taskTimer >= pace => ArrowFor(swipe.currentSwipe),
                _ => null,
            };
            if (key is { } k)
            {
                sinceTap = 0;
                answered = true;
                Hold(park, k);
            }
            else
            {
                park.Game.Frames(1);
            }
        }

        Assert.Equal(wins, game.score >= game.targetScore);
        Assert.Equal(wins, !ride.IsAlive);
    }

    private static Key ArrowFor(int direction) => direction switch
    {
        SwipeMiniGame.Right => Key.Right,
        SwipeMiniGame.Left => Key.Left,
        SwipeMiniGame.Up => Key.Up,
        _ => Key.Down,
    };

    // Down for one frame, up for the next.
    private static void Hold(ParkFixture park, Key key)
    {
        park.World.Input.SetKey(key, true);
        park.Game.Frames(1);
        park.World.Input.SetKey(key, false);
        park.Game.Frames(1);
    }
}
