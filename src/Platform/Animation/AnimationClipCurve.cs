namespace Funfair.Platform.Animation;

/// <summary>The curve a clip plays on one transform coordinate, in seconds of clip time.</summary>
public readonly record struct AnimationClipCurve(AnimatedProperty Property, AnimationCurve Curve);
