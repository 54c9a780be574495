using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>Draws a mesh with its object's transform: a primitive (<see cref="PrimitiveMeshes.Get"/>) or one built in code.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override (Vector3 Centre, float Radius) WorldBounds
    {
        get
        {
            Vector3 scale = Vector3.Abs(Transform.LossyScale);
            float radius = (Mesh?.BoundingRadius ?? 0f) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            return (Transform.Position, radius);
        }
    }
}
