using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Scenery motion: turns its object about a local axis at a steady rate in game time (a wheel, a
/// carousel, a cup, the shop's turntable), slowed by <see cref="tempo"/> where an attraction sets one.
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
