using System.Numerics;
using Raylib_cs;

namespace Funfair.Desktop.Rendering;

/// <summary>One mesh to draw this frame, with what the sort needs.</summary>
internal struct DrawItem
{
    public Mesh Gpu;
    public Matrix4x4 Model;
    public Color Tint;
    public Vector3 Emission;
    public int Queue;
    public float Depth;
    public bool Transparent;
    public bool TwoSided;

    /// <summary>Which of the frame's point lights reach the mesh, one bit each; only those are handed to its draw.</summary>
    public byte Lights;

    /// <summary>Lit per fragment: only a mesh a point light reaches needs it (see LitShader).</summary>
    public readonly bool PerFragment => Lights != 0;
}
