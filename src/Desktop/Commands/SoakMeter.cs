using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Desktop.Commands;

/// <summary>
/// Samples the world's live counts once a game minute and judges at the end whether any of them
/// grew: the peak of the run's second half against the peak of its first half, with a small margin
/// (levels differ a little in what they build, and memory settles in steps).
/// </summary>
public sealed class SoakMeter
{
    public const double SecondsPerSample = 60;
    private const double CountMargin = 0.1;
    private const int CountSlack = 50;
    private const double MemoryMargin = 0.5;
    private const long MemorySlack = 32L * 1024 * 1024;

    private readonly World _world;
    private readonly List<SoakSample> _samples = new();
    private double _gameSeconds;

    public SoakMeter(World world) => _world = world;

    public IReadOnlyList<SoakSample> Samples => _samples;

    /// <summary>Counts the frame just run; returns the new sample when a game minute has passed.</summary>
    public SoakSample? AfterFrame()
    {
        _gameSeconds += _world.Clock.UnscaledDeltaTime;
        if (_gameSeconds < SecondsPerSample * (_samples.Count + 1)) return null;
        var sample = new SoakSample(_samples.Count + 1, _world.Objects.Count, _world.TimedCalls.Count, _world.Sequences.Count,
            TweenRunner.For(_world).ActiveCount, PhysicsWorld.For(_world).BodyCount, GC.GetTotalMemory(forceFullCollection: true));
        _samples.Add(sample);
        return sample;
    }

    /// <summary>What grew beyond its margin in the samples so far, or null.</summary>
    public string? Growth() => GrowthIn(_samples);

    /// <summary>What grew beyond its margin, or null when nothing did (or there are too few samples to tell).</summary>
    public static string? GrowthIn(IReadOnlyList<SoakSample> samples)
    {
        if (samples.Count < 4) return null;
        var problems = new List<string>();
        Check(samples, problems, "objects", s => s.Objects, CountMargin, CountSlack);
        Check(samples, problems, "timed calls", s => s.TimedCalls, CountMargin, CountSlack);
        Check(samples, problems, "sequences", s => s.Sequences, CountMargin, CountSlack);
        Check(samples, problems, "tweens", s => s.Tweens, CountMargin, CountSlack);
        Check(samples, problems, "bodies", s => s.Bodies, CountMargin, CountSlack);
        Check(samples, problems, "managed bytes", s => s.ManagedBytes, MemoryMargin, MemorySlack);
        return problems.Count == 0 ? null : "grew: " + string.Join(", ", problems);
    }

    private static void Check(IReadOnlyList<SoakSample> samples, List<string> problems, string name, Func<SoakSample, long> count, double margin, long slack)
    {
        int half = samples.Count / 2;
        long early = Peak(samples, count, 0, half), late = Peak(samples, count, half, samples.Count);
        if (late > early * (1 + margin) + slack) problems.Add($"{name} {early} -> {late}");
    }

    private static long Peak(IReadOnlyList<SoakSample> samples, Func<SoakSample, long> count, int from, int to)
    {
        long peak = 0;
        for (int i = from; i < to; i++) peak = Math.Max(peak, count(samples[i]));
        return peak;
    }
}
