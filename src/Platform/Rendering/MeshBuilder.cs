using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>
/// Collects vertices, normals, vertex colours and triangles for a <see cref="Mesh"/>, getting the
/// winding right from a facing direction. The mesh has colours once any vertex is given one (the
/// vertices without one are white), or always when the builder is made <c>withColors</c>.
/// Building happens at load time; nothing here is meant for per-frame use.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private readonly bool _withColors;
    // Whether _colors holds one colour per vertex.
    private bool _colored;

    public MeshBuilder(bool withColors = false)
    {
        _withColors = withColors;
        _colored = withColors;
    }

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _triangles.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        if (_colored) _colors.Add(Color.White);
        return Append(position, normal);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        if (!_colored)
        {
            for (int i = 0; i < _vertices.Count; i++) _colors.Add(Color.White);
            _colored = true;
        }
        _colors.Add(color);
        return Append(position, normal);
    }

    /// <summary>Adds a triangle as given: it faces the side Cross(b − a, c − a) points to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Adds a triangle wound so that it faces the side <paramref name="facing"/> points to.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 facing)
    {
        Vector3 n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, facing) < 0f) (b, c) = (c, b);
        AddTriangle(a, b, c);
    }

    /// <summary>A flat four-cornered face; the corners go round its edge in either direction.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        int a = AddVertex(p0, normal), b = AddVertex(p1, normal), c = AddVertex(p2, normal), d = AddVertex(p3, normal);
        AddTriangle(a, b, c, normal);
        AddTriangle(a, c, d, normal);
    }

    /// <summary>
    /// A surface of revolution about the y axis. Each profile point is a radius, a height and the
    /// surface normal in that (radius, height) plane; the profile runs upwards on the outside so
    /// the faces point away from the axis. Triangles that collapse on the axis are left out.
    /// </summary>
    public void AddLathe(ReadOnlySpan<(float R, float Y, Vector2 Normal)> profile, int segments)
    {
        int start = VertexCount;
        foreach ((float r, float y, Vector2 n) in profile)
        {
            for (int i = 0; i < segments; i++)
            {
                (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / segments);
                AddVertex(new Vector3(r * cos, y, r * sin), Vector3.Normalize(new Vector3(n.X * cos, n.Y, n.X * sin)));
            }
        }
        for (int j = 0; j + 1 < profile.Length; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int next = (i + 1) % segments;
                int a = start + j * segments + i, c = start + j * segments + next;
                int b = a + segments, d = c + segments;
                // Up the profile crossed with round the axis (+θ) points outwards: (a, b, c) and (b, d, c) wind that way.
                if (profile[j].R > 0f) AddTriangle(a, b, c);
                if (profile[j + 1].R > 0f) AddTriangle(b, d, c);
            }
        }
    }

    /// <summary>A flat disc at height <paramref name="y"/>, facing up or down.</summary>
    public void AddDisc(float y, float radius, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = AddVertex(new Vector3(0f, y, 0f), normal);
        int ring = VertexCount;
        for (int i = 0; i < segments; i++)
        {
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal);
        }
        for (int i = 0; i < segments; i++) AddTriangle(centre, ring + i, ring + (i + 1) % segments, normal);
    }

    /// <summary>The middle of the box round every vertex so far (the origin when there are none).</summary>
    public Vector3 BoundsCentre
    {
        get
        {
            if (_vertices.Count == 0) return Vector3.Zero;
            Vector3 min = _vertices[0], max = _vertices[0];
            foreach (Vector3 v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min + max) * 0.5f;
        }
    }

    /// <summary>The mesh so far; the builder can go on collecting for another.</summary>
    public Mesh ToMesh(string name) => Finish(name, _vertices.ToArray());

    /// <summary>The mesh with <paramref name="origin"/> as its local origin: the renderer's bounds sit round its own middle.</summary>
    public Mesh ToMesh(string name, Vector3 origin)
    {
        var vertices = new Vector3[_vertices.Count];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = _vertices[i] - origin;
        return Finish(name, vertices);
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _triangles.Clear();
        _colored = _withColors;
    }

    private int Append(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        return _vertices.Count - 1;
    }

    private Mesh Finish(string name, Vector3[] vertices)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices,
            Normals = _normals.ToArray(),
            Triangles = _triangles.ToArray(),
        };
        if (_colored) mesh.Colors = _colors.ToArray();
        mesh.Validate();
        return mesh;
    }
}
