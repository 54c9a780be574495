using System.Numerics;

namespace Funfair.Game.Tests.quests;

/// <summary>
/// Ways through the park that keep to its paths: every path runs out from the fountain square, so
/// a walk goes back to the square (by the avenue's middle from the gate side), round the basin on a
/// circle, and out along the target's path. Near targets are walked to straight.
/// </summary>
internal static class ParkRoute
{
    private const float Circle = 11.5f;
    private const float Square = 16f;
    private const float StepDegrees = 40f;
    private const float Near = 10f;
    private const float AvenueAngle = -90f;

    /// <summary>The turning points from <paramref name="from"/> to <paramref name="to"/>, without <paramref name="to"/> itself.</summary>
    public static List<Vector3> ViaSquare(Vector3 from, Vector3 to)
    {
        var points = new List<Vector3>();
        from.Y = to.Y = 0f;
        if (Vector3.Distance(from, to) < Near) return points;
        bool fromAvenue = OnAvenue(from), toAvenue = OnAvenue(to);
        if (fromAvenue && toAvenue)
        {
            points.Add(new Vector3(0f, 0f, from.Z));
            points.Add(new Vector3(0f, 0f, to.Z));
            return points;
        }
        float start = fromAvenue ? AvenueAngle : Angle(from), end = toAvenue ? AvenueAngle : Angle(to);
        if (fromAvenue) points.Add(new Vector3(0f, 0f, from.Z));
        else if (from.Length() > Square) points.Add(OnCircle(start));
        float turn = Wrap(end - start);
        int steps = (int)MathF.Ceiling(MathF.Abs(turn) / StepDegrees);
        if (fromAvenue) points.Add(OnCircle(start));
        for (int i = 1; i <= steps; i++) points.Add(OnCircle(start + turn * i / steps));
        if (toAvenue) points.Add(new Vector3(0f, 0f, to.Z));
        return points;
    }

    /// <summary>
    /// From the avenue onto the ring path westwards: the benches at the avenue's edge stand across
    /// the ring, so the way goes round their northern end.
    /// </summary>
    public static readonly Vector3[] OntoRingWest = [new(0f, 0f, -39f), new(-4.5f, 0f, -39f), new(-9.5f, 0f, -39.5f)];

    /// <summary>Points of the ring path from one angle to another (degrees from +x towards +z), every few degrees.</summary>
    public static List<Vector3> AlongRing(float fromDegrees, float toDegrees)
    {
        var points = new List<Vector3>();
        float turn = toDegrees - fromDegrees;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(turn) / 6f));
        for (int i = 1; i <= steps; i++) points.Add(ParkPickups.OnRing(fromDegrees + turn * i / steps));
        return points;
    }

    /// <summary>The avenue and the gate plaza, south of the square.</summary>
    private static bool OnAvenue(Vector3 p) => p.Z < -Square && MathF.Abs(p.X) < Square;

    private static float Angle(Vector3 p) => MathF.Atan2(p.Z, p.X) * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    private static Vector3 OnCircle(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * Circle;
    }
}
