using System.Numerics;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tweening;

/// <summary>
/// The offsets a punch or a shake passes through: a list of turning points, the last one zero, with
/// equal time between them. The tween moves from one to the next decelerating into each, so every
/// swing reverses at rest, and it ends back where it started.
/// </summary>
internal static class OscillationPath
{
    /// <summary>
    /// Turning points for <paramref name="vibrato"/> swings a second over <paramref name="duration"/>,
    /// as the usual tween libraries count them, and never fewer than one swing out and back.
    /// </summary>
    public static int SegmentCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    /// <summary>
    /// Out to <paramref name="punch"/>, back past the start by <paramref name="elasticity"/> of the
    /// swing (0: only back to the start), out again, each swing smaller, then to rest.
    /// </summary>
    public static void BuildPunch(Vector3[] points, int count, Vector3 punch, float elasticity)
    {
        float e = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 0; i < count - 1; i++)
        {
            float decay = (count - i) / (float)count;
            points[i] = (i & 1) == 0 ? punch * decay : -punch * (e * decay);
        }
        points[count - 1] = Vector3.Zero;
    }

    /// <summary>
    /// Offsets of length <paramref name="strength"/> (shrinking towards the end when
    /// <paramref name="fadeOut"/>): the first in a random direction, each next one roughly opposite
    /// the last, turned by up to <paramref name="randomness"/> degrees.
    /// </summary>
    public static void BuildShake(Vector3[] points, int count, float strength, float randomness, bool fadeOut, RandomSource random)
    {
        float spread = randomness * (MathF.PI / 180f);
        Vector3 direction = random.OnUnitSphere;
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0) direction = Deviate(-direction, spread, random);
            float length = fadeOut ? strength * (count - i) / count : strength;
            points[i] = direction * length;
        }
        points[count - 1] = Vector3.Zero;
    }

    /// <summary>The offset at progress <paramref name="t"/> (0..1) along the path.</summary>
    public static Vector3 Evaluate(Vector3[] points, int count, float t)
    {
        float x = Math.Clamp(t, 0f, 1f) * count;
        int segment = (int)x;
        if (segment >= count) return Vector3.Zero;
        Vector3 from = segment == 0 ? Vector3.Zero : points[segment - 1];
        return Vector3.Lerp(from, points[segment], Easing.Evaluate(Ease.OutQuad, x - segment));
    }

    /// <summary><paramref name="direction"/> turned by up to <paramref name="spread"/> radians about a random axis across it.</summary>
    private static Vector3 Deviate(Vector3 direction, float spread, RandomSource random)
    {
        Vector3 helper = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 a = Vector3.Normalize(Vector3.Cross(direction, helper));
        Vector3 b = Vector3.Cross(direction, a);
        float around = 2f * MathF.PI * random.Value;
        Vector3 axis = a * MathF.Cos(around) + b * MathF.Sin(around);
        float angle = (2f * random.Value - 1f) * spread;
        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(axis, angle)));
    }
}
