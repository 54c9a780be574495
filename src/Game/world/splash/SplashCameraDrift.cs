using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Moves the camera gently while the title shows: a slow sideways sway and bob about
/// <see cref="origin"/>, a slow push forward, and always looking at <see cref="target"/>.
/// </summary>
public sealed class SplashCameraDrift : Component
{
    public Vector3 origin;
    public Vector3 target;

    /// <summary>Greatest offset from the origin along each axis (the push forward comes on top).</summary>
    public Vector3 sway = new(1.2f, 0.25f, 0f);
    public float swaySeconds = 18f;

    /// <summary>Metres per second along the line from the origin to the target.</summary>
    public float pushSpeed = 0.35f;

    protected override void LateUpdate()
    {
        float time = Clock.Time;
        float phase = 2f * MathF.PI * time / swaySeconds;
        var offset = new Vector3(sway.X * MathF.Sin(phase), sway.Y * MathF.Sin(2f * phase), sway.Z * MathF.Cos(phase));
        Vector3 push = Vector3.Normalize(target - origin) * (pushSpeed * time);
        Transform.Position = origin + offset + push;
        Transform.LookAt(target);
    }
}
