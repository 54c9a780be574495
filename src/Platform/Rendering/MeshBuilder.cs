using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>Collects vertices and triangles for a <see cref="Mesh"/>, getting the winding right from a facing direction.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle wound so that it faces the side <paramref name="facing"/> points to.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 facing)
    {
        Vector3 n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, facing) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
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
                if (profile[j].R > 0f) Add(a, b, c);
                if (profile[j + 1].R > 0f) Add(b, d, c);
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

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Triangles = _triangles.ToArray(),
        };
        mesh.Validate();
        return mesh;
    }

    private void Add(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
