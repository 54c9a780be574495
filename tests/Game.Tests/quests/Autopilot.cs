using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.quests;

/// <summary>
/// Plays the park the way a player at the keyboard does: W, A, S and D held towards the next point,
/// seen from where the camera looks (so a turned view still walks the right way), Left Shift held
/// to run. It only presses keys; where the character ends up is the game's doing.
/// </summary>
internal sealed class Autopilot
{
    // Keys for eight headings: a push is held while the target lies within about 67° of it.
    private const float PushCosine = 0.38f;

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
        world.Input.SetKey(Key.LeftShift, true);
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
            world.Input.SetKey(Key.Space, jump);
            Heading(out Vector3 forward, out Vector3 right);
            Vector3 way = Vector3.Normalize(delta);
            float ahead = Vector3.Dot(way, forward), side = Vector3.Dot(way, right);
            world.Input.SetKey(Key.W, ahead > PushCosine);
            world.Input.SetKey(Key.S, ahead < -PushCosine);
            world.Input.SetKey(Key.D, side > PushCosine);
            world.Input.SetKey(Key.A, side < -PushCosine);
            _game.Frames(1);
        }
        Release();
        throw new Xunit.Sdk.XunitException($"Did not reach {target} in {seconds} s; stopped at {Position}.");
    }

    /// <summary>Lets go of every key and waits for the character to stand still.</summary>
    public void Release()
    {
        World world = _game.World;
        foreach (Key key in new[] { Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space }) world.Input.SetKey(key, false);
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
        int frame = 0;
        while (current.IsAlive && current.ridding)
        {
            frame++;
            if (game is SwipeMiniGame swipe) Swipe(swipe);
            else _game.World.Input.SetKey(Key.Space, frame % 10 == 0);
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

    private void Swipe(SwipeMiniGame swipe)
    {
        Key[] keys = [Key.Right, Key.Left, Key.Up, Key.Down];
        for (int direction = 0; direction < keys.Length; direction++)
        {
            bool shown = swipe.SliderOf(direction) is { } slider && slider.SceneObject.ActiveInHierarchy;
            bool wasDown = _game.World.Input.GetKey(keys[direction]);
            // One press per shown arrow: down for a frame, then up until the next arrow shows.
            _game.World.Input.SetKey(keys[direction], shown && !wasDown && swipe.currentSwipe == direction);
        }
    }

    private void Heading(out Vector3 forward, out Vector3 right)
    {
        Camera camera = Camera.MainFor(_game.World)!;
        forward = camera.Transform.Forward;
        forward.Y = 0f;
        forward = Vector3.Normalize(forward);
        right = new Vector3(forward.Z, 0f, -forward.X);
    }
}
