using Funfair.Platform.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Funfair.Platform.Physics;

/// <summary>
/// The layer collision matrix, applied by the engine's broad phase to solid pairs and by the
/// trigger pass to trigger pairs. Every pair of layers collides until told otherwise.
/// </summary>
internal sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    private readonly uint[] _collidesWith = new uint[Layers.Count];
    private readonly Dictionary<ulong, Collider> _colliderByShape;

    public LayerCollisionFilter(Dictionary<ulong, Collider> colliderByShape)
    {
        _colliderByShape = colliderByShape;
        Array.Fill(_collidesWith, uint.MaxValue);
    }

    public void Set(int a, int b, bool ignore)
    {
        Layers.Check(a);
        Layers.Check(b);
        if (ignore)
        {
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }
        else
        {
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
    }

    public bool Collides(int a, int b) => (_collidesWith[a] & (1u << b)) != 0;

    /// <summary>
    /// Whether two shapes whose boxes meet enter the engine's table of pairs to test each step: not
    /// two shapes of one body (the engine's own rule), nor two static ones, which never touch (most
    /// overlapping boxes in a park are such).
    /// </summary>
    public static bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        return a.RigidBody != b.RigidBody && !(a.RigidBody.MotionType == MotionType.Static && b.RigidBody.MotionType == MotionType.Static);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (!_colliderByShape.TryGetValue(a.ShapeId, out Collider? colliderA)) return true;
        if (!_colliderByShape.TryGetValue(b.ShapeId, out Collider? colliderB)) return true;
        return Collides(colliderA.SceneObject.Layer, colliderB.SceneObject.Layer);
    }
}
