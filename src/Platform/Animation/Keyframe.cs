namespace Funfair.Platform.Animation;

/// <summary>
/// A key of an <see cref="AnimationCurve"/>: a value at a time and the slopes (value per second)
/// arriving at it and leaving it. An infinite slope holds the previous key's value until this one
/// (a stepped curve).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
