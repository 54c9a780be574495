using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Control;

/// <summary>
/// A character's capsule in world units, as offsets from its object's position, and the spheres
/// that stand in for it in sweeps: they fill the capsule from a step above its bottom to its top,
/// no further apart than their radius, so that nothing thicker than a few centimetres slips
/// between them, while the band of kerbs below is left to the ground probe.
/// </summary>
internal readonly struct CharacterShape
{
    private const int MaxSpheres = 8;

    private readonly Vector3 _axisBase;
    private readonly float _spacing;

    private CharacterShape(Vector3 axisBase, float spacing, int sphereCount, float radius, float bottom)
    {
        _axisBase = axisBase;
        _spacing = spacing;
        SphereCount = sphereCount;
        Radius = radius;
        Bottom = bottom;
    }

    public float Radius { get; }

    /// <summary>Height of the capsule's bottom above the object's position.</summary>
    public float Bottom { get; }

    public int SphereCount { get; }

    /// <summary>The capsule of <paramref name="capsule"/>'s object now; the character keeps it upright.</summary>
    public static CharacterShape Of(CapsuleCollider capsule, float stepHeight)
    {
        Transform transform = capsule.Transform;
        Vector3 scale = Vector3.Abs(transform.LossyScale);
        float radius = MathF.Max(MathF.Abs(capsule.Radius) * MathF.Max(scale.X, scale.Z), 0.01f);
        float height = MathF.Max(MathF.Abs(capsule.Height) * scale.Y, 2f * radius);
        Vector3 centre = Vector3.Transform(capsule.Center * transform.LossyScale, transform.Rotation);
        float bottom = centre.Y - height * 0.5f;

        float low = bottom + Math.Clamp(stepHeight, 0f, height - 2f * radius) + radius;
        float high = MathF.Max(bottom + height - radius, low);
        int count = Math.Min(1 + (int)MathF.Ceiling((high - low) / radius), MaxSpheres);
        float spacing = count > 1 ? (high - low) / (count - 1) : 0f;
        return new CharacterShape(new Vector3(centre.X, low, centre.Z), spacing, count, radius, bottom);
    }

    /// <summary>Offset of sweep sphere <paramref name="index"/> from the object's position, lowest first.</summary>
    public Vector3 SphereCentre(int index) => _axisBase + new Vector3(0f, index * _spacing, 0f);
}
