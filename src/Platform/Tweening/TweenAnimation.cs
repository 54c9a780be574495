using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tweening;

/// <summary>
/// A tween set up in the scene and played on its own object: moves and fades drive the object's
/// anchored-position or alpha component, punches and shakes its transform. The value the target has
/// when the animation first plays is its origin; replaying starts again from there.
/// </summary>
public sealed class TweenAnimation : Component
{
    public TweenKind Kind = TweenKind.PunchScale;

    /// <summary>End position of a move (a single-axis move reads its own coordinate), end alpha of a fade in X, vector of a punch.</summary>
    public Vector3 EndValue;
    public float Duration = 1f;
    public Ease Ease = Ease.OutQuad;
    public float Delay;

    /// <summary>Times to play; −1 for ever.</summary>
    public int Loops = 1;
    public LoopType LoopType = LoopType.Restart;

    /// <summary>Plays whenever the component is enabled.</summary>
    public bool AutoPlay = true;
    public bool Snapping;
    public int Vibrato = 10;
    public float Elasticity = 1f;

    /// <summary>Strength of a shake.</summary>
    public float Strength = 1f;
    public float Randomness = 90f;
    public bool FadeOut = true;

    private TweenHandle _tween;
    private Vector3 _origin;
    private bool _hasOrigin;

    public bool IsPlaying => _tween.IsPlaying;

    /// <summary>Resumes a paused animation, leaves a running one alone, and otherwise plays it from its origin.</summary>
    public void Play()
    {
        if (_tween.IsActive)
        {
            _tween.Play();
            return;
        }
        Restart();
    }

    /// <summary>Puts the target back at its origin and plays from the beginning.</summary>
    public void Restart()
    {
        _tween.Kill();
        object? target = FindTarget();
        if (target is null)
        {
            World.ErrorLog($"TweenAnimation on {Name}: no {TargetKind} on the object to play {Kind} on.");
            return;
        }
        if (_hasOrigin) TweenState.Write(Kind, target, _origin);
        else
        {
            _origin = TweenState.Read(Kind, target);
            _hasOrigin = true;
        }
        _tween = Create(target).SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType);
    }

    public void Pause() => _tween.Pause();

    protected override void OnEnable()
    {
        if (AutoPlay) Play();
    }

    protected override void OnDestroy() => _tween.Kill();

    private TweenHandle Create(object target) => Kind switch
    {
        TweenKind.AnchorPos => Tween.AnchorPos((IAnchoredPositionTarget)target, new Vector2(EndValue.X, EndValue.Y), Duration, Snapping),
        TweenKind.AnchorPosX => Tween.AnchorPosX((IAnchoredPositionTarget)target, EndValue.X, Duration, Snapping),
        TweenKind.AnchorPosY => Tween.AnchorPosY((IAnchoredPositionTarget)target, EndValue.Y, Duration, Snapping),
        TweenKind.Fade => Tween.Fade((IAlphaTarget)target, EndValue.X, Duration),
        TweenKind.PunchPosition => Tween.PunchPosition(Transform, EndValue, Duration, Vibrato, Elasticity, Snapping),
        TweenKind.PunchScale => Tween.PunchScale(Transform, EndValue, Duration, Vibrato, Elasticity),
        TweenKind.ShakePosition => Tween.ShakePosition(Transform, Duration, Strength, Vibrato, Randomness, Snapping, FadeOut),
        _ => Tween.ShakeScale(Transform, Duration, Strength, Vibrato, Randomness, FadeOut),
    };

    private object? FindTarget() => Kind switch
    {
        TweenKind.AnchorPos or TweenKind.AnchorPosX or TweenKind.AnchorPosY => GetComponent<IAnchoredPositionTarget>(),
        TweenKind.Fade => GetComponent<IAlphaTarget>(),
        _ => Transform,
    };

    private string TargetKind => Kind switch
    {
        TweenKind.Fade => nameof(IAlphaTarget),
        _ => nameof(IAnchoredPositionTarget),
    };
}
