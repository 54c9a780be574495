using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Scenery motion: runs a train of cars round a closed track given as points in this object's
/// frame, each with its up direction and the speed the train has there (slow on a lift, fast at
/// the bottom of a drop). The cars are children of this object, <see cref="spacing"/> metres apart
/// along the track, the first one leading.
/// </summary>
public sealed class SceneryTrackFollower : Component
{
    public Vector3[] points = [];
    public Vector3[] ups = [];

    /// <summary>Metres per second at each point; between points the speed is blended.</summary>
    public float[] speeds = [];
    public Transform[] cars = [];
    public float spacing = 3f;

    /// <summary>How far along the track the first car is, in metres.</summary>
    public float distance;
    public RideTempo? tempo;

    private float[] _along = [];
    private float _length;

    protected override void Awake()
    {
        int n = points.Length;
        _along = new float[n + 1];
        for (int i = 0; i < n; i++) _along[i + 1] = _along[i] + Vector3.Distance(points[i], points[(i + 1) % n]);
        _length = _along[n];
        Place();
    }

    protected override void Update()
    {
        if (_length <= 0f) return;
        Locate(distance, out int i, out float t);
        int next = (i + 1) % points.Length;
        float speed = speeds.Length == points.Length ? speeds[i] + (speeds[next] - speeds[i]) * t : 0f;
        distance += speed * Clock.DeltaTime * RideTempo.Of(tempo);
        distance %= _length;
        Place();
    }

    private void Place()
    {
        if (_length <= 0f) return;
        for (int c = 0; c < cars.Length; c++)
        {
            Locate(distance - c * spacing, out int i, out float t);
            int next = (i + 1) % points.Length;
            Vector3 position = Vector3.Lerp(points[i], points[next], t);
            Vector3 up = Vector3.Normalize(Vector3.Lerp(ups[i], ups[next], t));
            Vector3 forward = Vector3.Normalize(points[next] - points[i]);
            Transform car = cars[c];
            car.LocalPosition = position;
            car.LocalRotation = Transform.LookRotation(forward, up);
        }
    }

    // The span the distance falls in and how far into it, wrapping round the closed track.
    private void Locate(float at, out int index, out float fraction)
    {
        at %= _length;
        if (at < 0f) at += _length;
        int lo = 0, hi = points.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_along[mid] <= at) lo = mid;
            else hi = mid - 1;
        }
        index = lo;
        float span = _along[lo + 1] - _along[lo];
        fraction = span > 0f ? (at - _along[lo]) / span : 0f;
    }
}
