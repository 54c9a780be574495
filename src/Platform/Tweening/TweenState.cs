using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tweening;

/// <summary>
/// One running tween, pooled by its runner: after it ends it is recycled and its version moves on,
/// so a <see cref="TweenHandle"/> kept by game code can tell that it no longer points at its tween.
/// </summary>
internal sealed class TweenState
{
    // Float frame times summed over a tween (60 × 1/60) land a hair either side of the duration.
    private const double EndTolerance = 1e-6;

    private Vector3[] _points = [];
    private int _pointCount;
    private double _elapsed;
    private bool _started;

    public TweenState(TweenRunner runner) => Runner = runner;

    public TweenRunner Runner { get; }
    public int Version { get; private set; }

    public TweenKind Kind;
    /// <summary>What <see cref="TweenRunner.Kill"/> matches: the transform or UI target tweened.</summary>
    public object Target = null!;
    public Transform? Transform;
    public IAnchoredPositionTarget? Rect;
    public IAlphaTarget? AlphaTarget;

    /// <summary>End value of a move or fade (a fade in X); the punch vector of a punch.</summary>
    public Vector3 End;
    /// <summary>The value taken when the tween starts, after its delay; a punch or shake returns to it.</summary>
    public Vector3 Start;
    public float Duration;
    public float Delay;
    public Ease Ease;
    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops;
    public LoopType LoopType;
    public bool Unscaled;
    public bool Snapping;
    public int Vibrato;
    public float Elasticity;
    public float Strength;
    public float Randomness;
    public bool FadeOut;
    public bool Paused;
    public bool Done;
    public Action? Completed;

    private SceneObject? _ownerObject;
    private Component? _ownerComponent;

    public bool HasStarted => _started;
    public bool IsOscillation => Kind is TweenKind.PunchPosition or TweenKind.PunchScale or TweenKind.ShakePosition or TweenKind.ShakeScale;
    public bool DrivesScale => DrivesScaleOf(Kind);

    /// <summary>Makes a recycled state a fresh tween of <paramref name="kind"/> on <paramref name="target"/>.</summary>
    public void Reset(TweenKind kind, object target, float duration, Ease ease)
    {
        Kind = kind;
        Target = target;
        Transform = target as Transform;
        Rect = target as IAnchoredPositionTarget;
        AlphaTarget = target as IAlphaTarget;
        _ownerObject = Transform?.SceneObject;
        _ownerComponent = target as Component;
        End = Vector3.Zero;
        Start = Vector3.Zero;
        Duration = Math.Max(0f, duration);
        Delay = 0f;
        Ease = ease;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Snapping = false;
        Vibrato = 10;
        Elasticity = 1f;
        Strength = 1f;
        Randomness = 90f;
        FadeOut = true;
        Paused = false;
        Done = false;
        Completed = null;
        _elapsed = 0;
        _started = false;
        _pointCount = 0;
    }

    /// <summary>Drops every reference so a pooled state keeps nothing alive, and invalidates old handles.</summary>
    public void Recycle()
    {
        Version++;
        Target = null!;
        Transform = null;
        Rect = null;
        AlphaTarget = null;
        _ownerObject = null;
        _ownerComponent = null;
        Completed = null;
    }

    public bool IsTargetAlive => (_ownerObject?.IsAlive ?? true) && (_ownerComponent?.IsAlive ?? true);

    public void Advance(float deltaTime)
    {
        if (!IsTargetAlive)
        {
            // Its target is gone: stop without a last write and without the completion callback.
            Done = true;
            return;
        }
        if (Paused) return;
        _elapsed += deltaTime;
        if (!_started)
        {
            if (_elapsed + EndTolerance < Delay) return;
            Begin();
        }

        double t = Math.Max(0, _elapsed - Delay);
        if (Duration <= 0f || (Loops >= 0 && t + EndTolerance >= (double)Duration * Loops))
        {
            Finish();
            return;
        }
        long loop = (long)(t / Duration);
        float p = Math.Clamp((float)((t - loop * (double)Duration) / Duration), 0f, 1f);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        Apply(Easing.Evaluate(Ease, p));
    }

    /// <summary>Ends the tween now; with <paramref name="complete"/>, at its final value and with its callback.</summary>
    public void Kill(bool complete)
    {
        if (Done) return;
        if (!complete || !IsTargetAlive)
        {
            Done = true;
            return;
        }
        if (!_started) Begin();
        Finish();
    }

    private void Finish()
    {
        // A restarting loop, or an odd number of yoyo halves, ends at the end value.
        bool atEnd = LoopType == LoopType.Restart || (Loops & 1) == 1;
        ApplyExact(atEnd);
        Done = true;
        Action? completed = Completed;
        Completed = null;
        completed?.Invoke();
    }

    /// <summary>
    /// What a tween of <paramref name="kind"/> drives on <paramref name="target"/>: the anchored
    /// position, the alpha (in X), or the transform's local scale or position.
    /// </summary>
    internal static Vector3 Read(TweenKind kind, object target) => kind switch
    {
        TweenKind.AnchorPos or TweenKind.AnchorPosX or TweenKind.AnchorPosY => new Vector3(((IAnchoredPositionTarget)target).AnchoredPosition, 0f),
        TweenKind.Fade => new Vector3(((IAlphaTarget)target).Alpha, 0f, 0f),
        _ => DrivesScaleOf(kind) ? ((Transform)target).LocalScale : ((Transform)target).LocalPosition,
    };

    /// <summary>Writes what a tween of <paramref name="kind"/> drives, and nothing else: a single-axis move leaves the other axis.</summary>
    internal static void Write(TweenKind kind, object target, Vector3 value)
    {
        switch (kind)
        {
            case TweenKind.AnchorPos:
            case TweenKind.AnchorPosX:
            case TweenKind.AnchorPosY:
            {
                var rect = (IAnchoredPositionTarget)target;
                Vector2 p = rect.AnchoredPosition;
                if (kind != TweenKind.AnchorPosY) p.X = value.X;
                if (kind != TweenKind.AnchorPosX) p.Y = value.Y;
                rect.AnchoredPosition = p;
                break;
            }
            case TweenKind.Fade:
                ((IAlphaTarget)target).Alpha = value.X;
                break;
            default:
                if (DrivesScaleOf(kind)) ((Transform)target).LocalScale = value;
                else ((Transform)target).LocalPosition = value;
                break;
        }
    }

    private static bool DrivesScaleOf(TweenKind kind) => kind is TweenKind.PunchScale or TweenKind.ShakeScale;

    /// <summary>Takes the start value; a punch or shake also lays out its path now.</summary>
    private void Begin()
    {
        _started = true;
        if (IsOscillation) BeginOscillation();
        else Start = Read(Kind, Target);
    }

    private void BeginOscillation()
    {
        // A punch started while another on the same property still swings would otherwise take a
        // swung value as its rest and leave the object there: share the first one's rest instead.
        Start = Runner.TryGetRest(this, out Vector3 rest) ? rest : Read(Kind, Target);
        _pointCount = OscillationPath.SegmentCount(Vibrato, Duration);
        if (_points.Length < _pointCount) _points = new Vector3[_pointCount];
        if (Kind is TweenKind.PunchPosition or TweenKind.PunchScale)
            OscillationPath.BuildPunch(_points, _pointCount, End, Elasticity);
        else
            OscillationPath.BuildShake(_points, _pointCount, Strength, Randomness, FadeOut, Runner.Random);
    }

    private void Apply(float e)
    {
        switch (Kind)
        {
            case TweenKind.AnchorPos:
                Rect!.AnchoredPosition = Snap(Lerp2(e));
                break;
            case TweenKind.AnchorPosX:
            {
                Vector2 p = Rect!.AnchoredPosition;
                p.X = Snap(Start.X + (End.X - Start.X) * e);
                Rect.AnchoredPosition = p;
                break;
            }
            case TweenKind.AnchorPosY:
            {
                Vector2 p = Rect!.AnchoredPosition;
                p.Y = Snap(Start.Y + (End.Y - Start.Y) * e);
                Rect.AnchoredPosition = p;
                break;
            }
            case TweenKind.Fade:
                AlphaTarget!.Alpha = Start.X + (End.X - Start.X) * e;
                break;
            default:
                WriteSwing(Start + OscillationPath.Evaluate(_points, _pointCount, e));
                break;
        }
    }

    /// <summary>
    /// The exact start or end value, unsnapped: a tween ends precisely where it was asked to.
    /// Punches and shakes come back to rest at both ends.
    /// </summary>
    private void ApplyExact(bool atEnd) => Write(Kind, Target, atEnd && !IsOscillation ? End : Start);

    private void WriteSwing(Vector3 v)
    {
        if (DrivesScale)
        {
            Transform!.LocalScale = v;
            return;
        }
        if (Snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
        Transform!.LocalPosition = v;
    }

    private Vector2 Lerp2(float e) => new(Start.X + (End.X - Start.X) * e, Start.Y + (End.Y - Start.Y) * e);

    private float Snap(float v) => Snapping ? MathF.Round(v) : v;

    private Vector2 Snap(Vector2 v) => Snapping ? new Vector2(MathF.Round(v.X), MathF.Round(v.Y)) : v;
}
