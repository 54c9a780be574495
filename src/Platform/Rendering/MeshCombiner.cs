using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>
/// Joins placed and coloured copies of meshes, and shapes of its own (see the partial file of
/// shapes), into one mesh with vertex colours, so a model made of several pieces is one draw. Each piece keeps its faces facing out: a placement that
/// mirrors (negative scale) has its winding turned back. Normals go through the placement's
/// inverse transpose, so squashed spheres still light right.
/// </summary>
public sealed partial class MeshCombiner
{
    private readonly MeshBuilder _mesh = new(withColors: true);

    public int VertexCount => _mesh.VertexCount;
    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>A placement: scaled, then rotated, then moved, as a transform places its object.</summary>
    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="placement"/>, every vertex in <paramref name="color"/> (times the mesh's own vertex colours, if any).</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, Color color) => Add(mesh, placement, color, null);

    /// <summary>Adds <paramref name="mesh"/> coloured vertex by vertex from its own, unplaced vertex position (bands, gradients, a hand at the end of a sleeve).</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, Func<Vector3, Color> colorAt)
    {
        ArgumentNullException.ThrowIfNull(colorAt);
        Add(mesh, placement, Color.White, colorAt);
    }

    public void Add(PrimitiveMesh kind, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(PrimitiveMeshes.Get(kind), Placement(position, rotation, scale), color);

    public void Add(PrimitiveMesh kind, Vector3 position, Quaternion rotation, Vector3 scale, Func<Vector3, Color> colorAt) =>
        Add(PrimitiveMeshes.Get(kind), Placement(position, rotation, scale), colorAt);

    /// <summary>The middle of the box round everything collected.</summary>
    public Vector3 BoundsCentre => _mesh.BoundsCentre;

    /// <summary>The mesh so far; the combiner can go on collecting for another.</summary>
    public Mesh ToMesh(string name) => _mesh.ToMesh(name);

    /// <summary>The mesh with <paramref name="origin"/> as its local origin: the renderer's bounds sit round its own middle.</summary>
    public Mesh ToMesh(string name, Vector3 origin) => _mesh.ToMesh(name, origin);

    public void Clear() => _mesh.Clear();

    private void Add(Mesh mesh, Matrix4x4 placement, Color color, Func<Vector3, Color>? colorAt)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.Validate();
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : SmoothNormals(mesh);
        if (_mesh.VertexCount + vertices.Length > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A combined mesh holds at most {Mesh.MaxVertices} vertices.");
        }
        if (!Matrix4x4.Invert(placement, out Matrix4x4 inverse)) throw new ArgumentException("The placement squashes the mesh flat.", nameof(placement));
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);

        int start = _mesh.VertexCount;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 position = Vector3.Transform(vertices[i], placement);
            Vector3 n = Vector3.TransformNormal(normals[i], normalMatrix);
            float length = n.Length();
            Color c = colorAt?.Invoke(vertices[i]) ?? color;
            _mesh.AddVertex(position, length > 1e-12f ? n / length : Vector3.UnitY, mesh.Colors is { } own ? c * own[i] : c);
        }

        bool mirrored = placement.GetDeterminant() < 0f;
        int[] triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            _mesh.AddTriangle(start + triangles[i], start + triangles[mirrored ? i + 2 : i + 1], start + triangles[mirrored ? i + 1 : i + 2]);
        }
    }

    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var copy = new Mesh { Vertices = mesh.Vertices, Triangles = mesh.Triangles };
        copy.RecalculateNormals();
        return copy.Normals;
    }
}
