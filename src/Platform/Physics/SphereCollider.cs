/*
 * Describes a ball to the physics code by a single scaled radius, carried in the X of the
 * dimensions that shape building, overlap tests and bounds all read.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>
    /// PhysicsWorld.SyncSolid compares this with the last synced value, so a Radius changed in play
    /// gets a new fit.
    /// </summary>
    internal override Vector3 Measures => new(Radius, 0f, 0f);

    internal override Vector3 ScaledDimensions(Vector3 absoluteScale)
    {
        float scale = MathF.Max(absoluteScale.X, MathF.Max(absoluteScale.Y, absoluteScale.Z));
        // Radius -0.5 at scale (1, 3, 2) gives 1.5; results below MinimumExtent are raised to it.
        return new Vector3(MathF.Max(MathF.Abs(Radius) * scale, MinimumExtent), 0, 0);
    }

    internal override RigidBodyShape CreateShape(Vector3 dimensions) => new SphereShape(dimensions.X);

    internal override bool Overlaps(Vector3 dimensions, in JVector position, in JQuaternion orientation, RigidBodyShape other) =>
        SupportOverlaps(new SupportPrimitives.Sphere(dimensions.X), position, orientation, other);

    internal override JBoundingBox WorldBounds(Vector3 dimensions, Vector3 position, Quaternion orientation)
    {
        // Turning a ball leaves its box unchanged, so orientation is not read.
        var extent = new Vector3(dimensions.X);
        return new JBoundingBox(position - extent, position + extent);
    }
}
