using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.quests;

/// <summary>
/// Plays the park the way a player at the keyboard does, along the routes a test gives: the bot's
/// steering towards the next point, running, and the bot's hands on the rides' games. It only
/// presses keys; where the character ends up is the game's doing.
/// </summary>
internal sealed class Autopilot
{
    private readonly TestGame _game;

    public Autopilot(TestGame game) => _game = game;

    public SceneObject Player => GameManager.Instance!.mainPlayer!;
    public Vector3 Position => Player.Transform.Position;

    /// <summary>Walks through each point in turn, stopping within <paramref name="within"/> metres of the last; fails after <paramref name="seconds"/>.</summary>
    public void Walk(float within, double seconds, params Vector3[] points)
    {
        for (int i = 0; i < points.Length; i++) WalkTo(points[i], i == points.Length - 1 ? within : 1.5f, seconds);
    }

    /// <param name="jumpWithin">Space is pressed once when the target first comes this close (0: no jump).</param>
    public void WalkTo(Vector3 target, float within, double seconds, float jumpWithin = 0f)
    {
        int frames = (int)(seconds / TestGame.FrameTime);
        World world = _game.World;
        for (int i = 0; i < frames; i++)
        {
            Vector3 delta = target - Position;
            delta.Y = 0f;
            if (delta.Length() <= within)
            {
                Release();
                return;
            }
            bool jump = delta.Length() <= jumpWithin;
            if (jump) jumpWithin = 0f;
            BotSteering.Steer(world, delta, run: true);
            world.Input.SetKey(Key.Space, jump);
            _game.Frames(1);
        }
        Release();
        throw new Xunit.Sdk.XunitException($"Did not reach {target} in {seconds} s; stopped at {Position}.");
    }

    /// <summary>Lets go of every key and waits for the character to stand still.</summary>
    public void Release()
    {
        BotSteering.Stop(_game.World.Input);
        RideGameHands.Release(_game.World.Input);
        _game.Seconds(0.5);
    }

    public void Press(Key key)
    {
        _game.World.Input.SetKey(key, true);
        _game.Frames(1);
        _game.World.Input.SetKey(key, false);
        _game.Frames(1);
    }

    /// <summary>
    /// Walks to the attraction's boarding gate by the square, boards with E, and plays its game as a
    /// player reading the screen does: Space for the gauge and the star, the arrow key the shown arrow
    /// points for the swipes. Returns the game's score when the ride is over.
    /// </summary>
    public int Ride(string attraction, double seconds = 60)
    {
        SceneObject ride = _game.World.FindObject(attraction)!;
        Vector3 gate = ride.Transform.Find(AttractionParts.BoardingGate)!.Position;
        WalkVia(gate, 0.8f, seconds);
        Ride current = ride.GetComponent<Ride>() ?? throw new Xunit.Sdk.XunitException($"{attraction} has been ridden already.");
        for (int i = 0; i < 10 && RideHandler.Instance!.currentRide != current; i++) _game.Frames(1);
        Press(Key.E);
        if (!current.ridding) throw new Xunit.Sdk.XunitException($"Could not board {attraction} (cash {DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey]}, cost {current.cost}).");
        MiniGame game = current.game!;
        var hands = new RideGameHands();
        while (current.IsAlive && current.ridding)
        {
            hands.Play(_game.World.Input, game);
            _game.Frames(1);
        }
        Release();
        return game.score;
    }

    /// <summary>Walks to <paramref name="target"/> by the fountain square: back to the square, round the basin, then straight out.</summary>
    public void WalkVia(Vector3 target, float within, double seconds)
    {
        foreach (Vector3 point in ParkRoute.ViaSquare(Position, target)) WalkTo(point, 1.5f, seconds);
        WalkTo(target, within, seconds);
    }
}
