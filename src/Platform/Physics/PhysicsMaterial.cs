namespace Funfair.Platform.Physics;

/// <summary>How a surface grips and bounces: the data a collider's surface is described by in data assets.</summary>
public sealed record PhysicsMaterial(string Name, float Friction = Collider.DefaultFriction, float Bounciness = 0f);
