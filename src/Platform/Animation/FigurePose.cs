namespace Funfair.Platform.Animation;

/// <summary>
/// Offsets of a simple jointed figure from its rest pose. Swing angles are in degrees about the
/// figure's own x axis at the hip or shoulder, positive swinging the limb forward; the body's bob
/// is in metres, its lean (forward) and roll (to its right) in degrees.
/// </summary>
public readonly record struct FigurePose(
    float BodyBob,
    float BodyLean,
    float BodyRoll,
    float LeftLeg,
    float RightLeg,
    float LeftArm,
    float RightArm);
