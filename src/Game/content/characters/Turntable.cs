using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>Turns its object about its own vertical axis at a steady rate, in game time: a display stand.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second; positive turns clockwise seen from above.</summary>
    public float degreesPerSecond = 30f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Clock.DeltaTime, 0f));
}
