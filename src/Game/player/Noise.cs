using System.Numerics;
using Funfair.Platform.Services;

/// <summary>
/// Smooth noise in -1..1 that drifts: each update walks the sampling point diagonally through a
/// Perlin field at <see cref="speed"/> per second on each axis. The point starts at random.
/// It has no clock of its own, so the caller hands it the frame's duration.
/// </summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    public Noise(float speed, RandomSource random)
    {
        seed = new Vector2(random.Value, random.Value);
        this.speed = speed;
    }

    public float Update(float frameDuration)
    {
        float step = speed * frameDuration;
        seed += new Vector2(step, step);
        return 2f * PerlinNoise.Sample(seed.X, seed.Y) - 1f;
    }
}
