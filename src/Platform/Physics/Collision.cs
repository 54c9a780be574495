using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Physics;

/// <summary>
/// One side's view of a contact: the other collider, and where and how hard they met. The point,
/// normal and relative velocity are those of the moment the contact began; an exit repeats them.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        ContactPoint = point;
        ContactNormal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's rigidbody, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other side's object: its rigidbody's object, else its collider's.</summary>
    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>A world point where the two touched.</summary>
    public Vector3 ContactPoint { get; }

    /// <summary>Unit normal at the contact, pointing away from the other side towards this one.</summary>
    public Vector3 ContactNormal { get; }

    /// <summary>The other side's velocity minus this side's.</summary>
    public Vector3 RelativeVelocity { get; }
}
