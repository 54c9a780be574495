using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>A point found on the navigation mesh and its distance from the point asked about.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance);
