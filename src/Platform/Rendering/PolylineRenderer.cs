using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// A ribbon through a list of world-space points, its width going from <see cref="StartWidth"/>
/// to <see cref="EndWidth"/> and its colour from <see cref="StartColor"/> to
/// <see cref="EndColor"/> along its length. It is drawn from both sides.
/// </summary>
public sealed class PolylineRenderer : Renderer
{
    public float StartWidth = 1f;
    public float EndWidth = 1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public PolylineAlignment Alignment = PolylineAlignment.View;
    public PolylineTextureMode TextureMode = PolylineTextureMode.Stretch;

    [CopyOnInstantiate] private Vector3[] _positions = [];
    [CopyOnInstantiate] private int _count;

    /// <summary>Grows on every change of the points, so a backend can rebuild its ribbon only then.</summary>
    public int Version { get; private set; }

    /// <summary>Number of points; growing it adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
            Version++;
        }
    }

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        _positions[index] = position;
        Version++;
    }

    /// <summary>Sets the first points from <paramref name="positions"/>, as many as <see cref="PositionCount"/> allows.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        int n = Math.Min(positions.Length, _count);
        positions[..n].CopyTo(_positions);
        Version++;
    }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    public override (Vector3 Centre, float Radius) WorldBounds
    {
        get
        {
            if (_count == 0) return (Transform.Position, 0f);
            Vector3 lo = _positions[0], hi = _positions[0];
            for (int i = 1; i < _count; i++)
            {
                lo = Vector3.Min(lo, _positions[i]);
                hi = Vector3.Max(hi, _positions[i]);
            }
            float halfWidth = 0.5f * MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth));
            return ((lo + hi) * 0.5f, Vector3.Distance(lo, hi) * 0.5f + halfWidth);
        }
    }

    /// <summary>
    /// Writes the ribbon's triangles into <paramref name="mesh"/> (reusing its arrays when their
    /// size fits): two vertices per point, across the line and across the facing direction
    /// (the object's forward axis, or towards <paramref name="viewer"/>), triangles wound to face
    /// back along it, towards whoever looks.
    /// </summary>
    public void BuildRibbon(Mesh mesh, Vector3 viewer)
    {
        int n = _count >= 2 ? _count : 0;
        Vector3[] vertices = mesh.Vertices.Length == 2 * n ? mesh.Vertices : new Vector3[2 * n];
        Vector3[] normals = mesh.Normals.Length == 2 * n ? mesh.Normals : new Vector3[2 * n];
        Color[] colors = mesh.Colors is { } c && c.Length == 2 * n ? c : new Color[2 * n];
        int[] triangles = mesh.Triangles.Length == 6 * Math.Max(0, n - 1) ? mesh.Triangles : new int[6 * Math.Max(0, n - 1)];

        float total = 0f;
        for (int i = 1; i < n; i++) total += Vector3.Distance(_positions[i - 1], _positions[i]);
        Vector3 forward = Transform.Forward;
        float along = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector3.Distance(_positions[i - 1], _positions[i]);
            Vector3 p = _positions[i];
            Vector3 tangent = _positions[Math.Min(i + 1, n - 1)] - _positions[Math.Max(i - 1, 0)];
            Vector3 facing = Alignment == PolylineAlignment.TransformZ ? forward : p - viewer;
            Vector3 side = Vector3.Cross(facing, tangent);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            float t = total > 0f ? along / total : 0f;
            float half = 0.5f * (StartWidth + (EndWidth - StartWidth) * t);
            Vector3 normal = facing.LengthSquared() > 1e-12f ? -Vector3.Normalize(facing) : Vector3.UnitY;
            vertices[2 * i] = p - side * half;
            vertices[2 * i + 1] = p + side * half;
            normals[2 * i] = normals[2 * i + 1] = normal;
            colors[2 * i] = colors[2 * i + 1] = Color.Lerp(StartColor, EndColor, t);
        }
        for (int i = 0; i + 1 < n; i++)
        {
            int a = 2 * i, k = 6 * i;
            // With facing × tangent as the side, (left, right, next left) faces back along facing.
            triangles[k] = a;
            triangles[k + 1] = a + 1;
            triangles[k + 2] = a + 2;
            triangles[k + 3] = a + 1;
            triangles[k + 4] = a + 3;
            triangles[k + 5] = a + 2;
        }
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
    }
}
