using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>
/// Triangle geometry made in code: positions, normals, optional vertex colours and a triangle
/// list of vertex indices. Front faces wind clockwise when seen from the front (the normal of
/// triangle a, b, c is Cross(b − a, c − a)). The renderer uploads a mesh once and again whenever
/// <see cref="Version"/> changes: assigning an array counts as a change, editing one in place
/// needs <see cref="MarkChanged"/>. At most 65 535 vertices, the limit of 16-bit indices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[]? _colors;
    private int[] _triangles = [];

    public Mesh(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Grows by one on every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices.", nameof(value));
            _vertices = value;
            MarkChanged();
        }
    }

    /// <summary>One per vertex; empty means "work them out" (see <see cref="RecalculateNormals"/>).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { ArgumentNullException.ThrowIfNull(value); _normals = value; Version++; }
    }

    /// <summary>One per vertex, multiplied with the material colour; null draws white vertices.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { _colors = value; Version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.", nameof(value));
            _triangles = value;
            Version++;
        }
    }

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>Distance from the local origin to the farthest vertex: the radius of a sphere that holds the mesh.</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>Tells the renderer to upload again after an array was edited in place, and measures the vertices again.</summary>
    public void MarkChanged()
    {
        float r2 = 0f;
        foreach (Vector3 v in _vertices) r2 = MathF.Max(r2, v.LengthSquared());
        BoundingRadius = MathF.Sqrt(r2);
        Version++;
    }

    /// <summary>
    /// Smooth normals: each vertex gets the area-weighted average of the faces that use it, so
    /// shared vertices round a surface off and split vertices keep an edge sharp.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        Normals = normals;
    }

    /// <summary>Throws when an index points past the vertices or the normals or colours do not match them.</summary>
    public void Validate()
    {
        foreach (int index in _triangles)
        {
            if ((uint)index >= (uint)_vertices.Length) throw new InvalidOperationException($"Mesh '{Name}': index {index} is past its {_vertices.Length} vertices.");
        }
        if (_normals.Length != 0 && _normals.Length != _vertices.Length) throw new InvalidOperationException($"Mesh '{Name}': {_normals.Length} normals for {_vertices.Length} vertices.");
        if (_colors is not null && _colors.Length != _vertices.Length) throw new InvalidOperationException($"Mesh '{Name}': {_colors.Length} colours for {_vertices.Length} vertices.");
    }
}
