/*
 * Scales the box's local size to world edge lengths, which the engine shape, overlap test and
 * world bounds then take as their dimensions.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local space) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override Vector3 Measures => Size;

    /// <summary>
    /// Taking absolutes lets a negative size work, and the floor keeps flat boxes valid: size (2,
    /// -1, 0) at scale (1, 3, 1) gives (2, 3, 0.0001).
    /// </summary>
    internal override Vector3 ScaledDimensions(Vector3 absoluteScale) =>
        Vector3.Max(Vector3.Abs(Size) * absoluteScale, new Vector3(MinimumExtent));

    internal override RigidBodyShape CreateShape(Vector3 dimensions) => new BoxShape(dimensions);

    /// <summary>
    /// The support box takes half extents, unlike BoxShape above, which takes full edges.
    /// </summary>
    internal override bool Overlaps(Vector3 dimensions, in JVector position, in JQuaternion orientation, RigidBodyShape other) =>
        SupportOverlaps(new SupportPrimitives.Box(dimensions * 0.5f), position, orientation, other);

    internal override JBoundingBox WorldBounds(Vector3 dimensions, Vector3 position, Quaternion orientation)
    {
        Vector3 half = dimensions * 0.5f;
        // Each world axis spans the absolute projections of the three turned half-edges.
        Vector3 x = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), orientation));
        Vector3 y = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), orientation));
        Vector3 z = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), orientation));
        // Half-edges (2, 1, 1) turned 90° about y give extent (1, 1, 2).
        Vector3 extent = x + y + z;
        return new JBoundingBox(position - extent, position + extent);
    }
}
