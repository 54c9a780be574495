namespace Funfair.Platform.Tweening;

/// <summary>What a tween changes; the preset of a <see cref="TweenAnimation"/>.</summary>
public enum TweenKind
{
    /// <summary>Both coordinates of an anchored position.</summary>
    AnchorPos,
    AnchorPosX,
    AnchorPosY,
    Fade,
    PunchPosition,
    PunchScale,
    ShakePosition,
    ShakeScale,
}
