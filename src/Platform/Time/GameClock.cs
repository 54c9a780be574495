namespace Funfair.Platform.Time;

/// <summary>
/// The game's clock. <see cref="Time"/> counts scaled seconds since the application started and
/// stands still at time scale 0; fixed steps are taken from an accumulator of scaled time.
/// </summary>
public sealed class GameClock
{
    /// <summary>A real frame longer than this counts as this long, so a stall cannot explode the simulation.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>At most this many fixed steps run in one frame; time beyond them is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 17;

    private double _time;
    private double _unscaledTime;
    private double _fixedTime;
    private double _accumulator;
    private float _timeScale = 1f;
    private float _timeScaleLimit = float.PositiveInfinity;
    private float _fixedDeltaTime = 0.02f;
    private float _deltaTime;
    private bool _inFixedStep;

    public float Time => (float)(_inFixedStep ? _fixedTime : _time);
    public double TimeAsDouble => _inFixedStep ? _fixedTime : _time;
    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => _inFixedStep ? _fixedDeltaTime : _deltaTime;
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>
    /// A ceiling on the rate game time runs at, kept apart from <see cref="TimeScale"/> so that one
    /// writer (the offline slow-down) never overwrites the scale the others set: while it holds,
    /// the game runs no faster than it; once it is lifted (infinity, the default) the game runs at
    /// whatever <see cref="TimeScale"/> says then.
    /// </summary>
    public float TimeScaleLimit
    {
        get => _timeScaleLimit;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The limit is 0 or more.");
            _timeScaleLimit = value;
        }
    }

    /// <summary>The rate game time runs at against real time: the time scale, held under the limit.</summary>
    public float EffectiveTimeScale => MathF.Min(_timeScale, _timeScaleLimit);

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            // A zero step would never drain the accumulator; keep a small floor instead.
            _fixedDeltaTime = float.IsNaN(value) ? 0.02f : Math.Max(value, 0.0001f);
        }
    }

    /// <summary>Moves the clock by one real frame and returns how many fixed steps are due.</summary>
    internal int Advance(float realDeltaTime)
    {
        float real = float.IsNaN(realDeltaTime) ? 0f : Math.Clamp(realDeltaTime, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        _unscaledTime += real;
        _deltaTime = real * EffectiveTimeScale;
        _time += _deltaTime;
        FrameCount++;

        _accumulator += _deltaTime;
        int steps = 0;
        // A tiny tolerance keeps float frame times (1/60 against 0.02) from losing a step to rounding.
        while (_accumulator + 1e-7 >= _fixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            _accumulator -= _fixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && _accumulator >= _fixedDeltaTime) _accumulator = 0;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    internal void BeginFixedStep()
    {
        _fixedTime += _fixedDeltaTime;
        _inFixedStep = true;
    }

    internal void EndFixedStep() => _inFixedStep = false;
}
