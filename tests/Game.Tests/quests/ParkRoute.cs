using System.Numerics;

namespace Funfair.Game.Tests.quests;

/// <summary>
/// Ways through the park that keep to its paths: every path runs out from the fountain square, so
/// a walk goes back to the square, round the basin on a circle, and out along the target's path.
/// </summary>
internal static class ParkRoute
{
    private const float Circle = 11.5f;
    private const float Square = 16f;
    private const float StepDegrees = 40f;

    /// <summary>The turning points from <paramref name="from"/> to <paramref name="to"/>, without <paramref name="to"/> itself.</summary>
    public static List<Vector3> ViaSquare(Vector3 from, Vector3 to)
    {
        var points = new List<Vector3>();
        float start = Angle(from), end = Angle(to);
        if (Flat(from).Length() > Square) points.Add(OnCircle(start));
        float turn = Wrap(end - start);
        int steps = (int)MathF.Ceiling(MathF.Abs(turn) / StepDegrees);
        for (int i = 1; i <= steps; i++) points.Add(OnCircle(start + turn * i / steps));
        return points;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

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
