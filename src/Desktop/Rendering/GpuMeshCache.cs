using System.Numerics;
using Raylib_cs;
using PMesh = Funfair.Platform.Rendering.Mesh;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// GPU copies of platform meshes, uploaded on first draw and again when a mesh's version moves
/// on (in place when the sizes still fit). Meshes not drawn for a while are freed, so ribbons
/// rebuilt on every path and objects of unloaded scenes do not pile up in video memory.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const long IdleFramesBeforeFree = 600;
    private const long ReapEveryFrames = 120;

    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<PMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU mesh of <paramref name="mesh"/>, or false when it has nothing to draw.</summary>
    public bool TryGet(PMesh mesh, long frame, out Mesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out Entry? entry))
        {
            if (mesh.Triangles.Length == 0) { gpu = default; return false; }
            entry = new Entry { Version = mesh.Version };
            entry.Gpu = Upload(mesh);
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            Refresh(entry, mesh);
        }
        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return gpu.TriangleCount > 0;
    }

    /// <summary>Frees the meshes that have not been drawn for a while; cheap to call every frame.</summary>
    public void Reap(long frame)
    {
        if (frame % ReapEveryFrames != 0) return;
        // Removing while enumerating is allowed for a dictionary, and spares a list that grows when a scene's meshes all go.
        foreach (KeyValuePair<PMesh, Entry> pair in _entries)
        {
            if (frame - pair.Value.LastUsed <= IdleFramesBeforeFree) continue;
            Free(pair.Value.Gpu);
            _entries.Remove(pair.Key);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values) Free(entry.Gpu);
        _entries.Clear();
    }

    private static void Refresh(Entry entry, PMesh mesh)
    {
        entry.Version = mesh.Version;
        bool sameSize = entry.Gpu.VertexCount == mesh.Vertices.Length && entry.Gpu.TriangleCount == mesh.TriangleCount
            && (entry.Gpu.Colors != null) == (mesh.Colors is not null) && mesh.Triangles.Length > 0;
        if (!sameSize)
        {
            Free(entry.Gpu);
            entry.Gpu = mesh.Triangles.Length == 0 ? default : Upload(mesh);
            return;
        }
        Mesh gpu = entry.Gpu;
        Fill(ref gpu, mesh);
        int n = gpu.VertexCount;
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexVertices, gpu.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexNormals, gpu.Normals, n * 3 * sizeof(float), 0);
        if (gpu.Colors != null) Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexColors, gpu.Colors, n * 4, 0);
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexIndices, gpu.Indices, gpu.TriangleCount * 3 * sizeof(ushort), 0);
    }

    // UnloadMesh walks the buffer ids, so an empty (never uploaded) mesh must not reach it.
    private static void Free(Mesh gpu)
    {
        if (gpu.VboId != null) Raylib.UnloadMesh(gpu);
    }

    private static Mesh Upload(PMesh mesh)
    {
        mesh.Validate();
        var gpu = new Mesh(mesh.Vertices.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        if (mesh.Colors is not null) gpu.AllocColors();
        Fill(ref gpu, mesh);
        // Dynamic: ribbons and other built meshes are rewritten in place.
        Raylib.UploadMesh(ref gpu, dynamic: true);
        return gpu;
    }

    // Mirrors into raylib's space (see RaylibSpace): z negated, winding reversed.
    private static void Fill(ref Mesh gpu, PMesh mesh)
    {
        Span<Vector3> vertices = gpu.VerticesAs<Vector3>();
        Span<Vector3> normals = gpu.NormalsAs<Vector3>();
        Span<ushort> indices = gpu.IndicesAs<ushort>();
        Vector3[] source = mesh.Vertices;
        for (int i = 0; i < source.Length; i++) vertices[i] = RaylibSpace.Point(source[i]);

        int[] triangles = mesh.Triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            indices[i] = (ushort)triangles[i];
            indices[i + 1] = (ushort)triangles[i + 2];
            indices[i + 2] = (ushort)triangles[i + 1];
        }

        if (mesh.Normals.Length == source.Length)
        {
            for (int i = 0; i < source.Length; i++) normals[i] = RaylibSpace.Point(mesh.Normals[i]);
        }
        else
        {
            SmoothNormals(vertices, indices, normals);
        }

        if (mesh.Colors is { } colors)
        {
            Span<Color> target = gpu.ColorsAs<Color>();
            for (int i = 0; i < colors.Length; i++) target[i] = RaylibSpace.Color(colors[i]);
        }
    }

    // For meshes built without normals: area-weighted face normals, in raylib's counter-clockwise winding.
    private static void SmoothNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<ushort> indices, Span<Vector3> normals)
    {
        normals.Clear();
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
    }
}
