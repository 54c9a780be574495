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

    private void Heading(out Vector3 forward, out Vector3 right)
    {
        Camera camera = Camera.MainFor(_game.World)!;
        forward = camera.Transform.Forward;
        forward.Y = 0f;
        forward = Vector3.Normalize(forward);
        right = new Vector3(forward.Z, 0f, -forward.X);
    }
}
