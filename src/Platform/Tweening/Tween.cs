using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tweening;

/// <summary>
/// Where game code makes tweens. Each one runs on the runner of its target's world and starts from
/// the target's value when it begins (after its delay); a target that is neither a transform nor a
/// component tweens in the world this thread runs (<see cref="World.Current"/>). Moves and fades
/// ease out (quadratically) unless told otherwise; punches and shakes move evenly through their swings.
/// </summary>
public static class Tween
{
    public static TweenHandle AnchorPos(IAnchoredPositionTarget target, Vector2 endValue, float duration, bool snapping = false) =>
        Move(TweenKind.AnchorPos, target, new Vector3(endValue, 0f), duration, snapping);

    /// <summary>Moves only the horizontal coordinate; the vertical one stays free for other tweens.</summary>
    public static TweenHandle AnchorPosX(IAnchoredPositionTarget target, float endValue, float duration, bool snapping = false) =>
        Move(TweenKind.AnchorPosX, target, new Vector3(endValue, 0f, 0f), duration, snapping);

    /// <summary>Moves only the vertical coordinate.</summary>
    public static TweenHandle AnchorPosY(IAnchoredPositionTarget target, float endValue, float duration, bool snapping = false) =>
        Move(TweenKind.AnchorPosY, target, new Vector3(0f, endValue, 0f), duration, snapping);

    public static TweenHandle Fade(IAlphaTarget target, float endValue, float duration)
    {
        TweenState t = Create(TweenKind.Fade, target, duration, Ease.OutQuad);
        t.End = new Vector3(endValue, 0f, 0f);
        return new TweenHandle(t);
    }

    /// <summary>
    /// Swings the local position out to start + <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// swings a second, each smaller, ending exactly at the start. <paramref name="elasticity"/> (0..1)
    /// is how far a swing back goes past the start, relative to the swing out; 0 never passes it.
    /// </summary>
    public static TweenHandle PunchPosition(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Punch(TweenKind.PunchPosition, target, punch, duration, vibrato, elasticity, snapping);

    /// <summary>As <see cref="PunchPosition"/>, on the local scale.</summary>
    public static TweenHandle PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchScale, target, punch, duration, vibrato, elasticity, snapping: false);

    /// <summary>
    /// Jolts the local position to random offsets of <paramref name="strength"/>, changing direction
    /// <paramref name="vibrato"/> times a second, each jolt roughly opposite the last within
    /// <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/> the jolts shrink towards
    /// the end. Ends exactly at the start.
    /// </summary>
    public static TweenHandle ShakePosition(Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(TweenKind.ShakePosition, target, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>As <see cref="ShakePosition"/>, on the local scale.</summary>
    public static TweenHandle ShakeScale(Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenKind.ShakeScale, target, duration, strength, vibrato, randomness, snapping: false, fadeOut);

    /// <summary>Ends every tween on <paramref name="target"/> (a transform or a UI target); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        WorldOf(target).Get<TweenRunner>()?.Kill(target, complete) ?? 0;

    private static TweenHandle Move(TweenKind kind, object target, Vector3 end, float duration, bool snapping)
    {
        TweenState t = Create(kind, target, duration, Ease.OutQuad);
        t.End = end;
        t.Snapping = snapping;
        return new TweenHandle(t);
    }

    private static TweenHandle Punch(TweenKind kind, Transform target, Vector3 punch, float duration, int vibrato, float elasticity, bool snapping)
    {
        TweenState t = Create(kind, target, duration, Ease.Linear);
        t.End = punch;
        t.Vibrato = vibrato;
        t.Elasticity = elasticity;
        t.Snapping = snapping;
        return new TweenHandle(t);
    }

    private static TweenHandle Shake(TweenKind kind, Transform target, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        TweenState t = Create(kind, target, duration, Ease.Linear);
        t.Strength = strength;
        t.Vibrato = vibrato;
        t.Randomness = randomness;
        t.Snapping = snapping;
        t.FadeOut = fadeOut;
        return new TweenHandle(t);
    }

    private static TweenState Create(TweenKind kind, object target, float duration, Ease ease) =>
        TweenRunner.For(WorldOf(target)).Create(kind, target, duration, ease);

    private static World WorldOf(object target) => target switch
    {
        Transform t => t.SceneObject.World,
        Component c => c.World,
        _ => World.Current ?? throw new InvalidOperationException("A tween needs a world: make one before tweening."),
    };
}
