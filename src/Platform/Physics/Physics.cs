using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Physics;

/// <summary>
/// Queries of the physics of the world this thread runs (<see cref="World.Current"/>). They see
/// solid colliders only, on the layers of the given mask (by default
/// every layer but "Ignore Raycast"), as placed by the last physics step or moved there since
/// by activation. Casts skip colliders they start inside; <c>ignore</c> leaves out one more
/// collider, such as the caster's own.
/// </summary>
public static class Physics
{
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, Collider? ignore = null) =>
        Current.Raycast(origin, direction, out _, maxDistance, layerMask, ignore);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, Collider? ignore = null) =>
        Current.Raycast(origin, direction, out hit, maxDistance, layerMask, ignore);

    /// <summary>Moves a sphere of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/>; the hit is its first touch.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, Collider? ignore = null) =>
        Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, ignore);

    /// <summary>Whether a sphere at <paramref name="position"/> overlaps any solid collider.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = Layers.DefaultRaycastMask, Collider? ignore = null) =>
        Current.CheckSphere(position, radius, layerMask, ignore);

    private static PhysicsWorld Current => PhysicsWorld.For(World.Running);
}
