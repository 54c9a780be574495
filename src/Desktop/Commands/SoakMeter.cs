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
            TweenRunner.For(_world).ActiveCount, PhysicsWorld.For(_world).BodyCount, GC.GetTotalMemory(forceFullCollection: false));
        _samples.Add(sample);
        return sample;
    }

    /// <summary>What grew beyond its margin, or null when nothing did (or there are too few samples to tell).</summary>
    public string? Growth()
    {
        if (_samples.Count < 4) return null;
        int half = _samples.Count / 2;
        var problems = new List<string>();
        Check(problems, "objects", s => s.Objects, half);
        Check(problems, "timed calls", s => s.TimedCalls, half);
        Check(problems, "sequences", s => s.Sequences, half);
        Check(problems, "tweens", s => s.Tweens, half);
        Check(problems, "bodies", s => s.Bodies, half);
        long early = Peak(s => s.ManagedBytes, 0, half), late = Peak(s => s.ManagedBytes, half, _samples.Count);
        if (late > early * (1 + MemoryMargin) + MemorySlack) problems.Add($"managed memory {early} -> {late} bytes");
        return problems.Count == 0 ? null : "grew: " + string.Join(", ", problems);
    }

    private void Check(List<string> problems, string name, Func<SoakSample, long> count, int half)
    {
        long early = Peak(count, 0, half), late = Peak(count, half, _samples.Count);
        if (late > early * (1 + CountMargin) + CountSlack) problems.Add($"{name} {early} -> {late}");
    }

    private long Peak(Func<SoakSample, long> count, int from, int to)
    {
        long peak = 0;
        for (int i = from; i < to; i++) peak = Math.Max(peak, count(_samples[i]));
        return peak;
    }
}
