using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.Time;

namespace Funfair.Platform.Tweening;

/// <summary>
/// Drives every tween of one world, once per frame after the timed sequences, in game time (or real
/// time for a tween that asks). Tweens run in the order they were made, so when two drive the same
/// property the later one's write is the one left at the end of the frame. Tweens keep running while
/// their object is inactive and stop, silently, once it is destroyed. States are pooled: a frame
/// allocates nothing once the pool has grown to the number of tweens in flight.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly GameClock _clock;
    private readonly List<TweenState> _tweens = new();
    private readonly Stack<TweenState> _pool = new();

    public TweenRunner(GameClock clock) => _clock = clock;

    /// <summary>Where the shakes' directions come from; a source of its own seeded with 0 until set, so runs repeat.</summary>
    public RandomSource Random { get; set; } = new(0);

    /// <summary>Tweens not yet ended (paused ones included).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (TweenState t in _tweens) if (!t.Done) n++;
            return n;
        }
    }

    /// <summary>
    /// The runner of <paramref name="world"/>, added to its frame systems on first use; its shakes
    /// draw from the world's seeded random source when the world has one.
    /// </summary>
    public static TweenRunner For(World world) => world.GetOrAdd(static w =>
    {
        var runner = new TweenRunner(w.Clock);
        if (w.HasServices) runner.Random = w.Services.Random;
        return runner;
    });

    public void Tick(float deltaTime)
    {
        float unscaled = _clock.UnscaledDeltaTime;
        // Tweens made by a completion callback during this pass start with the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            TweenState t = _tweens[i];
            if (!t.Done) t.Advance(t.Unscaled ? unscaled : deltaTime);
        }
        Sweep();
    }

    /// <summary>Ends every tween on <paramref name="target"/> and returns how many there were.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            TweenState t = _tweens[i];
            if (t.Done || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal TweenState Create(TweenKind kind, object target, float duration, Ease ease)
    {
        TweenState t = _pool.Count > 0 ? _pool.Pop() : new TweenState(this);
        t.Reset(kind, target, duration, ease);
        _tweens.Add(t);
        return t;
    }

    /// <summary>The rest value of an earlier punch or shake still swinging the same property as <paramref name="asking"/>.</summary>
    internal bool TryGetRest(TweenState asking, out Vector3 rest)
    {
        foreach (TweenState t in _tweens)
        {
            if (t == asking) break;
            if (t.Done || !t.HasStarted || !t.IsOscillation || t.Transform != asking.Transform || t.DrivesScale != asking.DrivesScale) continue;
            rest = t.Start;
            return true;
        }
        rest = default;
        return false;
    }

    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            TweenState t = _tweens[i];
            if (t.Done)
            {
                t.Recycle();
                _pool.Push(t);
            }
            else
            {
                _tweens[kept++] = t;
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
