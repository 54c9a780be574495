using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Filters are made once and read the query's settings from fields: a capturing lambda would
    // allocate on every cast. Queries run on the world's own thread, one at a time.
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private int _queryMask;
    private Collider? _queryIgnore;

    /// <summary>
    /// The nearest solid collider along a ray. Triggers are never hit, and neither is a collider the
    /// ray starts inside (a character's rays from within its own capsule reach the ground).
    /// </summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Collider? ignore)
    {
        hit = default;
        if (!Normalize(direction, out Vector3 unit) || !(maxDistance > 0f)) return false;
        EnsurePlaced();
        _queryMask = layerMask;
        _queryIgnore = ignore;
        bool found = _engine.DynamicTree.RayCast(origin, unit, maxDistance, _rayPre, _rayPost,
            out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        _queryIgnore = null;
        if (!found || !TryGetCollider(proxy, out Collider? collider)) return false;
        hit = new RaycastHit(collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>The first solid collider a sphere meets when moved along a direction; ones it starts in are skipped.</summary>
    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Collider? ignore)
    {
        hit = default;
        if (!Normalize(direction, out Vector3 unit) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        EnsurePlaced();
        _queryMask = layerMask;
        _queryIgnore = ignore;
        JVector position = origin;
        JVector sweep = unit;
        bool found = _engine.DynamicTree.SweepCastSphere(radius, in position, in sweep, maxDistance, _sweepPre, _sweepPost,
            out IDynamicTreeProxy? proxy, out JVector _, out JVector pointB, out JVector normal, out float lambda);
        _queryIgnore = null;
        if (!found || !TryGetCollider(proxy, out Collider? collider)) return false;
        hit = new RaycastHit(collider, pointB, FacingCaster(normal, unit), lambda);
        return true;
    }

    /// <summary>Whether any solid collider overlaps a sphere.</summary>
    internal bool CheckSphere(Vector3 position, float radius, int layerMask, Collider? ignore)
    {
        if (!(radius > 0f)) return false;
        EnsurePlaced();
        var extent = new Vector3(radius);
        var bounds = new JBoundingBox(position - extent, position + extent);
        var sphere = new SupportPrimitives.Sphere(radius);
        JVector center = position;
        JQuaternion identity = JQuaternion.Identity;
        _queryMask = layerMask;
        _queryIgnore = ignore;
        _candidates.Clear();
        _engine.DynamicTree.Query(_candidates, in bounds);
        bool found = false;
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            if (!AcceptsQueryProxy(proxy)) continue;
            if (Collider.SupportOverlaps(in sphere, in center, in identity, (RigidBodyShape)proxy))
            {
                found = true;
                break;
            }
        }
        _candidates.Clear();
        _queryIgnore = null;
        return found;
    }

    private bool AcceptsQueryProxy(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out Collider? collider) &&
        collider != _queryIgnore &&
        (_queryMask & (1 << collider.SceneObject.Layer)) != 0;

    private bool TryGetCollider(IDynamicTreeProxy? proxy, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Collider? collider)
    {
        collider = null;
        return proxy is RigidBodyShape shape && _colliderByShape.TryGetValue(shape.ShapeId, out collider);
    }

    private static bool Normalize(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    private static Vector3 FacingCaster(Vector3 normal, Vector3 direction) =>
        Vector3.Dot(normal, direction) > 0f ? -normal : normal;
}
