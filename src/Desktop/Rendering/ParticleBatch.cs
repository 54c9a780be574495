using System.Numerics;
using Raylib_cs;
using PColor = Funfair.Platform.Rendering.Color;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// Every live particle of a frame as camera-facing quads in one dynamic mesh, rewritten each
/// frame and drawn in one call. Particles past <see cref="Capacity"/> in a frame are not drawn.
/// </summary>
internal sealed unsafe class ParticleBatch : IDisposable
{
    public const int Capacity = 4096;

    private Mesh _mesh;
    private int _count;

    public ParticleBatch()
    {
        _mesh = new Mesh(Capacity * 4, Capacity * 2);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        _mesh.NormalsAs<Vector3>().Fill(Vector3.UnitY);
        Span<ushort> indices = _mesh.IndicesAs<ushort>();
        for (int i = 0; i < Capacity; i++)
        {
            int v = 4 * i, k = 6 * i;
            indices[k] = (ushort)v;
            indices[k + 1] = (ushort)(v + 1);
            indices[k + 2] = (ushort)(v + 2);
            indices[k + 3] = (ushort)v;
            indices[k + 4] = (ushort)(v + 2);
            indices[k + 5] = (ushort)(v + 3);
        }
        Raylib.UploadMesh(ref _mesh, dynamic: true);
    }

    public void Clear() => _count = 0;

    /// <summary>Adds a square of side <paramref name="size"/> about a platform-space centre, spanned by the camera's right and up.</summary>
    public void Add(Vector3 centre, float size, PColor color, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (_count >= Capacity || size <= 0f) return;
        Vector3 r = cameraRight * (0.5f * size), u = cameraUp * (0.5f * size);
        Span<Vector3> vertices = _mesh.VerticesAs<Vector3>().Slice(4 * _count, 4);
        vertices[0] = RaylibSpace.Point(centre - r - u);
        vertices[1] = RaylibSpace.Point(centre + r - u);
        vertices[2] = RaylibSpace.Point(centre + r + u);
        vertices[3] = RaylibSpace.Point(centre - r + u);
        _mesh.ColorsAs<Color>().Slice(4 * _count, 4).Fill(RaylibSpace.Color(color));
        _count++;
    }

    /// <summary>Draws what was added since <see cref="Clear"/>; the caller sets blending, culling and the shader's unlit flag.</summary>
    public void Draw(Material material)
    {
        if (_count == 0) return;
        int vertices = _count * 4;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, vertices * 4, 0);
        Mesh part = _mesh;
        part.VertexCount = vertices;
        part.TriangleCount = _count * 2;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
