/*
 * Checks punch and shake tweens, which swing a transform's position or scale away from its rest
 * value and bring it back. Most tests create a tween, let Run step the world until it ends, and
 * examine the offset recorded after each frame. Two others call OscillationPath directly to check
 * the points that a swing passes through, without time or easing involved. The rule behind most of
 * them is that the value ends exactly, not nearly, at its rest.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.Tests.Tweening;

public class OscillationTests
{
    private const float Frame = HeadlessBackend.DefaultFrameTime;
    /// <summary>
    /// The start values differ per axis and between position and scale, so a mixed-up axis or
    /// property, or a return to zero or one, would show.
    /// </summary>
    private static readonly Vector3 StartPosition = new(3.25f, -1.5f, 8f);
    private static readonly Vector3 StartScale = new(1f, 2f, 0.5f);

    private static Transform NewTransform(World world)
    {
        Transform t = world.CreateObject("button").Transform;
        t.LocalPosition = StartPosition;
        t.LocalScale = StartScale;
        return t;
    }

    /// <summary>
    /// Lets one test body cover both properties; the flag must match the kind of tween that was
    /// started.
    /// </summary>
    private static Vector3 Read(Transform t, bool scale) => scale ? t.LocalScale : t.LocalPosition;

    /// <summary>Steps until the tween ends and returns the offset from <paramref name="rest"/> seen after every frame.</summary>
    private static List<Vector3> Run(World world, TweenHandle tween, Transform t, bool scale, Vector3 rest)
    {
        // The cap of 10,000 frames keeps a tween that never ends from hanging the run. The offset
        // after the final frame is included.
        var offsets = new List<Vector3>();
        while (tween.IsActive && offsets.Count < 10_000)
        {
            world.Step(Frame);
            offsets.Add(Read(t, scale) - rest);
        }
        return offsets;
    }

    public static TheoryData<bool, float, float, int, float> Punches => new()
    {
        // scale?, punch on every axis, duration, vibrato, elasticity
        { true, 0.4f, 0.1f, 2, 0f },
        { true, 1.5f, 0.3f, 5, 2f },
        { true, 1.5f, 0.3f, 2, 0f },
        { false, 1f, 1f, 10, 1f },
        { false, 0.5f, 1f, 10, 0f },
        { true, 2f, 0.75f, 8, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Punches))]
    public void A_punch_swings_first_towards_the_vector_and_ends_exactly_at_its_start(bool scale, float amount, float duration, int vibrato, float elasticity)
    {
        var world = new World();
        Transform t = NewTransform(world);
        // The signs are mixed so that the direction of the punch is tested and not just its size.
        Vector3 punch = new(amount, -amount, amount);
        Vector3 rest = Read(t, scale);
        TweenHandle tween = scale
            ? Tween.PunchScale(t, punch, duration, vibrato, elasticity)
            : Tween.PunchPosition(t, punch, duration, vibrato, elasticity);

        List<Vector3> offsets = Run(world, tween, t, scale, rest);

        Assert.Equal(rest, Read(t, scale));
        // 0.3 s is 18 frames, but the float quotient can come out slightly above 18 and would be
        // rounded up to 19. Subtracting 0.001 first prevents that.
        Assert.Equal((int)MathF.Ceiling(duration / Frame - 1e-3f), offsets.Count);
        // Every offset lies along the punch: how far along, in units of the punch.
        var along = new List<float>();
        foreach (Vector3 o in offsets)
        {
            // Projects the offset on the punch: 1 means the full punch, 0 the rest, and a negative
            // value a swing past the rest to the other side.
            along.Add(Vector3.Dot(o, punch) / punch.LengthSquared());
            // The cross product of parallel vectors is zero, so this limits any sideways drift to
            // rounding error.
            Assert.True(Vector3.Cross(o, punch).Length() < 1e-4f * punch.Length() + 1e-5f);
        }
        Assert.True(along[0] > 0f);
        Assert.InRange(along.Max(), 0.99f, 1.0001f);
        // A punch has at least two segments, out and back. 5 * 0.3 = 1.5 is cut to 1 and raised to
        // 2, so that row never swings past its start even with elasticity 2.
        int segments = Math.Max(2, (int)(vibrato * duration));
        // With three or more segments the backswing depends on elasticity, which counts as 1 at
        // most. For 0.5 the furthest backswing must lie between 0.05 and 0.5 of the punch.
        if (elasticity <= 0f || segments < 3) Assert.True(along.Min() > -1e-5f, "never past the start");
        else Assert.InRange(-along.Min(), 0.1f * Math.Min(elasticity, 1f), Math.Min(elasticity, 1f) + 1e-4f);
    }

    [Fact]
    public void Punch_swings_decay_and_alternate_with_elasticity()
    {
        var points = new Vector3[5];
        OscillationPath.BuildPunch(points, 5, Vector3.UnitX, 0.5f);

        // Over 5 segments the size falls by a fifth per point: 1, 0.8, 0.6, 0.4. Backswings are
        // also multiplied by the elasticity of 0.5, which makes them -0.4 and -0.2, and the last
        // point is the rest itself.
        Assert.Equal([1f, -0.4f, 0.6f, -0.2f, 0f], points.Select(p => p.X));
        Assert.Equal(2, OscillationPath.SegmentCount(2, 0.1f));
        Assert.Equal(2, OscillationPath.SegmentCount(5, 0.3f));
        Assert.Equal(10, OscillationPath.SegmentCount(10, 1f));
    }

    [Fact]
    public void A_snapped_position_punch_stays_on_whole_units()
    {
        var world = new World();
        Transform t = world.CreateObject("panel").Transform;
        t.LocalPosition = new Vector3(10f, 20f, 0f);
        TweenHandle tween = Tween.PunchPosition(t, new Vector3(30f, -12f, 0f), 0.5f, 10, 1f, snapping: true);

        // With zero as the rest, Run returns the positions themselves, so the rounding check
        // applies to the values written.
        foreach (Vector3 o in Run(world, tween, t, false, Vector3.Zero))
        {
            Assert.Equal(MathF.Round(o.X), o.X);
            Assert.Equal(MathF.Round(o.Y), o.Y);
        }
        Assert.Equal(new Vector3(10f, 20f, 0f), t.LocalPosition);
    }

    [Fact]
    public void A_punch_started_during_another_returns_to_the_shared_rest()
    {
        var world = new World();
        Transform t = NewTransform(world);
        Tween.PunchScale(t, new Vector3(1.5f), 0.3f, 2, 0f);
        world.Step(Frame);
        world.Step(Frame);
        // Makes sure that the second punch really starts from a displaced scale; otherwise the
        // test would prove nothing.
        Assert.NotEqual(StartScale, t.LocalScale);

        // If this punch took the scale it finds as its rest, it would end on the displaced value.
        // The first punch ends two frames earlier, so only the second decides the final scale.
        TweenHandle second = Tween.PunchScale(t, new Vector3(1.5f), 0.3f, 2, 0f);
        while (second.IsActive) world.Step(Frame);

        Assert.Equal(StartScale, t.LocalScale);
    }

    public static TheoryData<bool, float, float, int, float, bool> Shakes => new()
    {
        // scale?, duration, strength, vibrato, randomness, fade out
        { true, 0.1f, 1f, 1, 20f, true },
        { false, 0.1f, 0.1f, 1, 2f, true },
        { false, 1f, 2f, 10, 90f, false },
        { true, 2f, 0.5f, 20, 180f, true },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void A_shake_stays_within_its_strength_and_ends_exactly_at_its_start(bool scale, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var world = new World();
        Transform t = NewTransform(world);
        Vector3 rest = Read(t, scale);
        TweenHandle tween = scale
            ? Tween.ShakeScale(t, duration, strength, vibrato, randomness, fadeOut)
            : Tween.ShakePosition(t, duration, strength, vibrato, randomness, fadeOut: fadeOut);

        List<Vector3> offsets = Run(world, tween, t, scale, rest);

        Assert.Equal(rest, Read(t, scale));
        float largest = 0f;
        foreach (Vector3 o in offsets)
        {
            Assert.True(o.Length() <= strength * 1.0001f);
            largest = Math.Max(largest, o.Length());
        }
        // Guards against a shake that hardly moves, which would pass the upper bound and the
        // return to rest.
        Assert.True(largest > 0.5f * strength);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shake_jolts_turn_back_within_the_randomness_and_shrink_when_fading_out(bool fadeOut)
    {
        var random = new RandomSource(7);
        var points = new Vector3[12];
        OscillationPath.BuildShake(points, 12, 2f, 30f, fadeOut, random);

        // Stops before the last point, which is the rest and has no direction to normalize.
        for (int i = 0; i < 11; i++)
        {
            // When fading out, the length shrinks evenly: 2 at the first point, 1 at i = 6.
            // Otherwise it stays at the full strength of 2.
            float expected = fadeOut ? 2f * (12 - i) / 12 : 2f;
            Assert.Equal(expected, points[i].Length(), 4);
            if (i == 0) continue;
            // Compares a jolt with the reverse of the one before. A cosine of 1 is a straight turn
            // back, and 30 degrees of randomness allow it to drop to about 0.866.
            float cos = Vector3.Dot(Vector3.Normalize(points[i]), -Vector3.Normalize(points[i - 1]));
            Assert.True(cos >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f, $"jolt {i} turned too far");
        }
        Assert.Equal(Vector3.Zero, points[11]);
    }

    [Fact]
    public void Shakes_repeat_for_the_same_random_source_and_differ_for_another()
    {
        // A new world per call gives a new runner, so no random state passes from one shake to the
        // next. With null the runner keeps its default source, and two fresh worlds must then
        // shake alike.
        List<Vector3> Shake(RandomSource? random)
        {
            var world = new World();
            Transform t = NewTransform(world);
            if (random is not null) TweenRunner.For(world).Random = random;
            return Run(world, Tween.ShakePosition(t, 0.5f, 1f, 20), t, false, StartPosition);
        }

        var seeded = new RandomSource(99);
        Assert.Equal(Shake(null), Shake(null));
        Assert.NotEqual(Shake(null), Shake(seeded));
    }
}
