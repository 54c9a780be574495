using System.Numerics;
using Raylib_cs;
using PColor = Funfair.Platform.Rendering.Color;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// Every live particle of a frame as a camera-facing soft disc (a hexagon whose colour fades from
/// the particle's at its centre to clear at its rim, so it reads as a round glint rather than a
/// square) in one dynamic mesh, rewritten each frame and drawn in one call. Particles past
/// <see cref="Capacity"/> in a frame are not drawn.
/// </summary>
internal sealed unsafe class ParticleBatch : IDisposable
{
    public const int Capacity = 4096;
    private const int Sides = 6;
    private const int VerticesEach = Sides + 1;

    // The rim is clear, so the disc is drawn a little wider than the particle's size to look as big.
    private const float RimScale = 0.75f;

    private static readonly Vector2[] Rim = CreateRim();

    private Mesh _mesh;
    private int _count;

    public ParticleBatch()
    {
        _mesh = new Mesh(Capacity * VerticesEach, Capacity * Sides);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        _mesh.NormalsAs<Vector3>().Fill(Vector3.UnitY);
        Span<ushort> indices = _mesh.IndicesAs<ushort>();
        for (int i = 0; i < Capacity; i++)
        {
            int v = VerticesEach * i, k = 3 * Sides * i;
            for (int side = 0; side < Sides; side++)
            {
                indices[k + 3 * side] = (ushort)v;
                indices[k + 3 * side + 1] = (ushort)(v + 1 + side);
                indices[k + 3 * side + 2] = (ushort)(v + 1 + (side + 1) % Sides);
            }
        }
        Raylib.UploadMesh(ref _mesh, dynamic: true);
    }

    public void Clear() => _count = 0;

    /// <summary>Adds a disc of diameter about <paramref name="size"/> round a platform-space centre, spanned by the camera's right and up.</summary>
    public void Add(Vector3 centre, float size, PColor color, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (_count >= Capacity || size <= 0f) return;
        Vector3 r = cameraRight * (RimScale * size), u = cameraUp * (RimScale * size);
        Span<Vector3> vertices = _mesh.VerticesAs<Vector3>().Slice(VerticesEach * _count, VerticesEach);
        vertices[0] = RaylibSpace.Point(centre);
        for (int side = 0; side < Sides; side++) vertices[1 + side] = RaylibSpace.Point(centre + r * Rim[side].X + u * Rim[side].Y);
        Span<Color> colours = _mesh.ColorsAs<Color>().Slice(VerticesEach * _count, VerticesEach);
        Color core = RaylibSpace.Color(color);
        colours[0] = core;
        colours[1..].Fill(core with { A = 0 });
        _count++;
    }

    /// <summary>Draws what was added since <see cref="Clear"/>; the caller sets blending, culling and the shader's unlit flag.</summary>
    public void Draw(Material material)
    {
        if (_count == 0) return;
        int vertices = _count * VerticesEach;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, vertices * 4, 0);
        Mesh part = _mesh;
        part.VertexCount = vertices;
        part.TriangleCount = _count * Sides;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private static Vector2[] CreateRim()
    {
        var rim = new Vector2[Sides];
        for (int side = 0; side < Sides; side++)
        {
            (float sin, float cos) = MathF.SinCos(side * 2f * MathF.PI / Sides);
            rim[side] = new Vector2(cos, sin);
        }
        return rim;
    }
}
