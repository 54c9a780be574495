using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>Walks the player's character to a place along the navigation mesh, running, with Space for a jump when asked.</summary>
public sealed class BotWalker
{
    private readonly BotRoute _route = new();

    /// <summary>
    /// Holds this frame's keys towards <paramref name="target"/>; true once the character stands within
    /// <paramref name="within"/> metres of it (on the ground), with the keys let go.
    /// </summary>
    /// <param name="jumpWithin">Space is held while the target is this close (0: no jump).</param>
    public bool WalkTo(World world, Vector3 target, float within, float jumpWithin = 0f)
    {
        SceneObject? player = GameManager.Instance?.mainPlayer;
        if (player is null) return false;
        Vector3 from = player.Transform.Position;
        Vector3 delta = target - from;
        delta.Y = 0f;
        float distance = delta.Length();
        if (distance <= within)
        {
            BotSteering.Stop(world.Input);
            _route.Reset();
            return true;
        }
        Vector3 way = _route.WayFrom(world, from, target);
        BotSteering.Steer(world, way, run: distance > 2f);
        world.Input.SetKey(Key.Space, jumpWithin > 0f && distance <= jumpWithin && !world.Input.GetKey(Key.Space));
        return false;
    }

    /// <summary>Stands still and forgets the way.</summary>
    public void Stop(InputState input)
    {
        BotSteering.Stop(input);
        _route.Reset();
    }
}
