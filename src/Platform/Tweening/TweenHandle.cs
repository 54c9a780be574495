namespace Funfair.Platform.Tweening;

/// <summary>
/// The game's hold on a tween. Set-up calls chain and are meant for the frame the tween is made in;
/// once the tween has ended (and its slot has been reused) every call is ignored and
/// <see cref="IsActive"/> is false, so a handle may be kept in a field without checks.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? _tween;
    private readonly int _version;

    internal TweenHandle(TweenState tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    private TweenState? Live => _tween is not null && _tween.Version == _version && !_tween.Done ? _tween : null;

    /// <summary>Not yet ended or killed (it may be paused or waiting out its delay).</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active and not paused; true during the delay too.</summary>
    public bool IsPlaying => Live is { Paused: false };

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is taken when the wait ends.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t) t.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1: for ever).</summary>
    public TweenHandle SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } t)
        {
            t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            t.LoopType = loopType;
        }
        return this;
    }

    /// <summary>Runs in real time, unaffected by the time scale (a pause menu's own animations).</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        if (Live is { } t) t.Unscaled = unscaled;
        return this;
    }

    /// <summary>
    /// Sets the one callback run when the tween reaches its end, or is killed with completion; never
    /// when its target dies.
    /// </summary>
    public TweenHandle OnComplete(Action action)
    {
        if (Live is { } t) t.Completed = action;
        return this;
    }

    public void Pause()
    {
        if (Live is { } t) t.Paused = true;
    }

    public void Play()
    {
        if (Live is { } t) t.Paused = false;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> at its final value with its callback.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
