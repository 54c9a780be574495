using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Scenery motion: turns its object about a local axis at a steady rate (a wheel, a carousel, a
/// cup). It stands in until the park's own rotators drive these parts.
/// </summary>
public sealed class SceneryRotator : Component
{
    /// <summary>Axis in the object's own frame.</summary>
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 30f;
    public RideTempo? tempo;

    protected override void Update()
    {
        float radians = degreesPerSecond * Clock.DeltaTime * RideTempo.Of(tempo) * (MathF.PI / 180f);
        if (radians == 0f) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(axis, radians));
    }
}
