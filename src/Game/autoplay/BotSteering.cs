using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Walking by the keyboard as a player does: W, A, S and D held towards a point as seen from where
/// the camera looks (so a turned view still walks the right way), Left Shift held to run.
/// </summary>
public static class BotSteering
{
    // Keys for eight headings: a push is held while the way lies within about 67° of it.
    private const float PushCosine = 0.38f;

    /// <summary>Holds the keys that walk along <paramref name="way"/> (on the ground; its length does not matter).</summary>
    public static void Steer(World world, Vector3 way, bool run)
    {
        InputState input = world.Input;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-6f || Camera.MainFor(world) is not { } camera)
        {
            Stop(input);
            return;
        }
        Vector3 forward = camera.Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        Vector3 right = new(forward.Z, 0f, -forward.X);
        way = Vector3.Normalize(way);
        float ahead = Vector3.Dot(way, forward), side = Vector3.Dot(way, right);
        input.SetKey(Key.W, ahead > PushCosine);
        input.SetKey(Key.S, ahead < -PushCosine);
        input.SetKey(Key.D, side > PushCosine);
        input.SetKey(Key.A, side < -PushCosine);
        input.SetKey(Key.LeftShift, run);
    }

    /// <summary>Lets go of the walking keys, Left Shift and Space.</summary>
    public static void Stop(InputState input)
    {
        input.SetKey(Key.W, false);
        input.SetKey(Key.A, false);
        input.SetKey(Key.S, false);
        input.SetKey(Key.D, false);
        input.SetKey(Key.LeftShift, false);
        input.SetKey(Key.Space, false);
    }
}
