using System.Numerics;

/// <summary>
/// A closed ride track: a smooth curve through control points (centripetal Catmull-Rom, which
/// never loops or cusps between points), resampled at an even spacing, with an up direction at
/// each point that turns as little as the curve allows, so a vertical loop keeps the rails on
/// its inside. The small twist left where the ends meet is spread along the whole track.
/// </summary>
internal sealed class TrackPath
{
    private const int SamplesPerSpan = 24;

    private TrackPath(Vector3[] points, Vector3[] ups)
    {
        Points = points;
        Ups = ups;
    }

    public Vector3[] Points { get; }
    public Vector3[] Ups { get; }

    public int Count => Points.Length;

    /// <summary>The direction of travel at point <paramref name="i"/>.</summary>
    public Vector3 Tangent(int i) => Vector3.Normalize(Points[(i + 1) % Count] - Points[(i - 1 + Count) % Count]);

    /// <summary>The right-hand side of the track at point <paramref name="i"/>.</summary>
    public Vector3 Side(int i) => Vector3.Normalize(Vector3.Cross(Ups[i], Tangent(i)));

    public static TrackPath Closed(ReadOnlySpan<Vector3> controls, float spacing)
    {
        int n = controls.Length;
        var dense = new List<Vector3>(n * SamplesPerSpan);
        for (int i = 0; i < n; i++)
        {
            Vector3 p0 = controls[(i - 1 + n) % n], p1 = controls[i], p2 = controls[(i + 1) % n], p3 = controls[(i + 2) % n];
            for (int k = 0; k < SamplesPerSpan; k++) dense.Add(Centripetal(p0, p1, p2, p3, k / (float)SamplesPerSpan));
        }
        Vector3[] points = Resample(dense, spacing);
        return new TrackPath(points, Frames(points));
    }

    private static Vector3 Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0f;
        float t1 = t0 + MathF.Sqrt(MathF.Max(1e-4f, Vector3.Distance(p0, p1)));
        float t2 = t1 + MathF.Sqrt(MathF.Max(1e-4f, Vector3.Distance(p1, p2)));
        float t3 = t2 + MathF.Sqrt(MathF.Max(1e-4f, Vector3.Distance(p2, p3)));
        float t = t1 + (t2 - t1) * u;
        Vector3 a1 = Blend(p0, p1, t0, t1, t), a2 = Blend(p1, p2, t1, t2, t), a3 = Blend(p2, p3, t2, t3, t);
        Vector3 b1 = Blend(a1, a2, t0, t2, t), b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) => a * ((tb - t) / (tb - ta)) + b * ((t - ta) / (tb - ta));

    private static Vector3[] Resample(List<Vector3> dense, float spacing)
    {
        int n = dense.Count;
        var along = new float[n + 1];
        for (int i = 0; i < n; i++) along[i + 1] = along[i] + Vector3.Distance(dense[i], dense[(i + 1) % n]);
        float length = along[n];
        int count = Math.Max(8, (int)MathF.Round(length / spacing));
        var points = new Vector3[count];
        int span = 0;
        for (int k = 0; k < count; k++)
        {
            float at = length * k / count;
            while (along[span + 1] < at) span++;
            float t = (at - along[span]) / MathF.Max(1e-6f, along[span + 1] - along[span]);
            points[k] = Vector3.Lerp(dense[span], dense[(span + 1) % n], t);
        }
        return points;
    }

    // Rotation-minimising frames by double reflection, starting upright.
    private static Vector3[] Frames(Vector3[] points)
    {
        int n = points.Length;
        var tangents = new Vector3[n];
        for (int i = 0; i < n; i++) tangents[i] = Vector3.Normalize(points[(i + 1) % n] - points[(i - 1 + n) % n]);
        var ups = new Vector3[n];
        ups[0] = Vector3.Normalize(Vector3.UnitY - tangents[0] * Vector3.Dot(Vector3.UnitY, tangents[0]));
        Vector3 r = ups[0];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            r = Reflect(r, points[i], points[j], tangents[i], tangents[j]);
            if (j != 0) ups[j] = r;
        }
        // r is now the first point's up carried all the way round; undo the difference gradually.
        float twist = MathF.Atan2(Vector3.Dot(Vector3.Cross(r, ups[0]), tangents[0]), Vector3.Dot(r, ups[0]));
        for (int i = 1; i < n; i++)
        {
            ups[i] = Vector3.Normalize(Vector3.Transform(ups[i], Quaternion.CreateFromAxisAngle(tangents[i], twist * i / n)));
        }
        return ups;
    }

    private static Vector3 Reflect(Vector3 r, Vector3 x0, Vector3 x1, Vector3 t0, Vector3 t1)
    {
        Vector3 v1 = x1 - x0;
        float c1 = Vector3.Dot(v1, v1);
        if (c1 < 1e-10f) return r;
        Vector3 rL = r - 2f / c1 * Vector3.Dot(v1, r) * v1;
        Vector3 tL = t0 - 2f / c1 * Vector3.Dot(v1, t0) * v1;
        Vector3 v2 = t1 - tL;
        float c2 = Vector3.Dot(v2, v2);
        Vector3 next = c2 < 1e-10f ? rL : rL - 2f / c2 * Vector3.Dot(v2, rL) * v2;
        return Vector3.Normalize(next - t1 * Vector3.Dot(next, t1));
    }
}
