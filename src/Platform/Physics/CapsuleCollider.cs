using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

/// <summary>
/// A capsule along the object's local y axis around <see cref="Collider.Center"/>: <see cref="Height"/>
/// end to end, caps included. The radius scales with the larger of the x and z scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    internal override Vector3 Measures => new(Radius, Height, 0f);

    /// <summary>(radius, straight length between the caps, 0) in world units.</summary>
    internal override Vector3 ScaledDimensions(Vector3 absoluteScale)
    {
        float radius = MathF.Max(MathF.Abs(Radius) * MathF.Max(absoluteScale.X, absoluteScale.Z), MinimumExtent);
        float height = MathF.Abs(Height) * absoluteScale.Y;
        return new Vector3(radius, MathF.Max(height - 2f * radius, 0f), 0);
    }

    internal override RigidBodyShape CreateShape(Vector3 dimensions) => new CapsuleShape(dimensions.X, dimensions.Y);

    internal override bool Overlaps(Vector3 dimensions, in JVector position, in JQuaternion orientation, RigidBodyShape other) =>
        SupportOverlaps(new SupportPrimitives.Capsule(dimensions.X, dimensions.Y * 0.5f), position, orientation, other);

    internal override JBoundingBox WorldBounds(Vector3 dimensions, Vector3 position, Quaternion orientation)
    {
        Vector3 axis = Vector3.Abs(Vector3.Transform(new Vector3(0, dimensions.Y * 0.5f, 0), orientation));
        Vector3 extent = axis + new Vector3(dimensions.X);
        return new JBoundingBox(position - extent, position + extent);
    }
}
