using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// A jointed figure drawn with rigid skinning: each part is a mesh carried by one bone and drawn
/// with that bone's world matrix, so posing the bones poses the figure. Every part is drawn with
/// this renderer's one material, so a single colour change (a black silhouette, a see-through
/// ghost) applies to the whole figure while white shows the vertex colours as built.
/// <para>
/// Part i is <see cref="Meshes"/>[i] on <see cref="Bones"/>[i]; <see cref="AddPart"/> keeps the
/// two lists in step. They are public fields so that a template copy gets lists of its own with
/// the bones pointed at the copied hierarchy; the meshes themselves are shared.
/// </para>
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public List<Mesh> Meshes = new();
    public List<Transform> Bones = new();

    /// <summary>Parts with both a mesh and a bone.</summary>
    public int PartCount => Math.Min(Meshes.Count, Bones.Count);

    public int TriangleCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < PartCount; i++) count += Meshes[i].TriangleCount;
            return count;
        }
    }

    public void AddPart(Mesh mesh, Transform bone)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(bone);
        Meshes.Add(mesh);
        Bones.Add(bone);
    }

    /// <summary>A sphere around every part as its bone holds it now; the object's own position when there are none.</summary>
    public override (Vector3 Centre, float Radius) WorldBounds
    {
        get
        {
            int parts = PartCount;
            if (parts == 0) return (Transform.Position, 0f);
            (Vector3 centre, float radius) = PartBounds(0);
            for (int i = 1; i < parts; i++)
            {
                (Vector3 c, float r) = PartBounds(i);
                (centre, radius) = Enclose(centre, radius, c, r);
            }
            return (centre, radius);
        }
    }

    private (Vector3 Centre, float Radius) PartBounds(int index)
    {
        Transform bone = Bones[index];
        Vector3 scale = Vector3.Abs(bone.LossyScale);
        return (bone.Position, Meshes[index].BoundingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    // The smallest sphere holding two spheres.
    private static (Vector3, float) Enclose(Vector3 a, float ra, Vector3 b, float rb)
    {
        Vector3 offset = b - a;
        float distance = offset.Length();
        if (distance + rb <= ra) return (a, ra);
        if (distance + ra <= rb) return (b, rb);
        float radius = (distance + ra + rb) * 0.5f;
        return (a + offset * ((radius - ra) / distance), radius);
    }
}
