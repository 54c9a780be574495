using System.Numerics;

namespace Funfair.Platform.Services;

/// <summary>
/// The game's uniform random numbers: xoshiro128** seeded through SplitMix64. The algorithm is
/// written here rather than taken from System.Random, whose sequence for a seed is not promised to
/// stay the same between runtime versions; a seed given on the command line must replay the same
/// game. Not thread-safe, like everything on the main loop.
/// </summary>
public sealed class RandomSource
{
    // Largest value of 24 random bits. A float holds every such integer exactly and the division
    // is correctly rounded, so both 0 and exactly 1 can come out.
    private const float UnitSteps = 16777215f;

    private uint _s0, _s1, _s2, _s3;

    public RandomSource(ulong seed)
    {
        ulong mix = seed;
        ulong a = SplitMix64(ref mix);
        ulong b = SplitMix64(ref mix);
        (_s0, _s1, _s2, _s3) = ((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
        // SplitMix64 cannot give two zero words in a row, but xoshiro stays at zero forever if it did.
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    internal RandomSource(uint s0, uint s1, uint s2, uint s3)
    {
        if ((s0 | s1 | s2 | s3) == 0) throw new ArgumentException("The state must not be all zero.");
        (_s0, _s1, _s2, _s3) = (s0, s1, s2, s3);
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>A uniform point in the disc of radius 1 around the origin.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float radius = MathF.Sqrt(Value);
            float angle = Value * MathF.Tau;
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>A uniform direction: a point on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = 2f * Value - 1f;
            float angle = Value * MathF.Tau;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A uniform point in the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>The next 32 raw bits; also a seed for a generator of its own.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A uniform integer in [min, max): max itself never comes out. Gives min when max &lt;= min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)((long)max - min);
        // Lemire's multiply-and-reject: no modulo bias, and rarely more than one draw.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)((long)min + (long)(product >> 32));
    }

    /// <summary>A uniform float between min and max, both ends included (in either order).</summary>
    public float Range(float min, float max) => Between(min, max, Value);

    internal static float UnitFromBits(uint bits) => (bits >> 8) / UnitSteps;

    internal static float Between(float min, float max, float t)
    {
        if (t >= 1f) return max;
        if (t <= 0f) return min;
        float value = min + (max - min) * t;
        return Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
