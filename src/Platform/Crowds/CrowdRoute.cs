using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Crowds;

/// <summary>
/// A closed walk for passers-by: corner points in world space, walked in order and back to the
/// first. Where <see cref="Crossings"/>[i] holds a light, the stretch from point i to the next
/// crosses a road: passers-by wait at point i until that light shows green, and once on the road
/// they walk on to the far side whatever it shows.
/// </summary>
public sealed class CrowdRoute : Component
{
    public Vector3[] Points = [];
    public PedestrianLight?[] Crossings = [];

    private float[] _along = [];

    /// <summary>Metres round the whole route.</summary>
    public float Length { get; private set; }

    protected override void Awake()
    {
        int n = Points.Length;
        _along = new float[n + 1];
        for (int i = 0; i < n; i++) _along[i + 1] = _along[i] + Vector3.Distance(Points[i], Points[(i + 1) % n]);
        Length = _along[n];
    }

    /// <summary>The light guarding the stretch that starts at point <paramref name="index"/>, if any.</summary>
    public PedestrianLight? CrossingAt(int index) => index < Crossings.Length ? Crossings[index] : null;

    /// <summary>Metres from the start of the route to point <paramref name="index"/>.</summary>
    public float DistanceTo(int index) => _along[index];

    /// <summary>Which stretch <paramref name="distance"/> (wrapped round the route) falls on, and how far along it.</summary>
    public int Locate(float distance, out float intoStretch)
    {
        distance = Wrap(distance);
        int lo = 0, hi = Points.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_along[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        intoStretch = distance - _along[lo];
        return lo;
    }

    /// <summary>A point of stretch <paramref name="index"/>, <paramref name="intoStretch"/> metres along it, and the way it runs.</summary>
    public Vector3 PointOn(int index, float intoStretch, out Vector3 direction)
    {
        Vector3 from = Points[index], to = Points[(index + 1) % Points.Length];
        float span = _along[index + 1] - _along[index];
        direction = span > 0f ? (to - from) / span : Vector3.UnitZ;
        return from + direction * MathF.Min(intoStretch, span);
    }

    public float Wrap(float distance)
    {
        if (Length <= 0f) return 0f;
        distance %= Length;
        return distance < 0f ? distance + Length : distance;
    }
}
