using System.Numerics;
using PColor = Funfair.Platform.Rendering.Color;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The platform's world is left-handed (x right, y up, z forward) and raylib's is right-handed,
/// so everything crosses over mirrored in z: points and directions have z negated, transforms
/// become S·M·S with S = scale(1, 1, −1), and triangle winding is reversed at upload. Mirroring
/// geometry and camera together keeps the picture: +x still shows on the right.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A platform (row-vector) local-to-world matrix as a raylib model matrix: mirrored and transposed.</summary>
    public static Matrix4x4 Model(in Matrix4x4 m)
    {
        // S·M·S negates every element whose row or column (but not both) is z.
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M43 = -m.M43;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        return Matrix4x4.Transpose(r);
    }

    public static Raylib_cs.Color Color(PColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 Rgb(PColor c) => new(c.R, c.G, c.B);

    /// <summary>Channel by channel: raylib's colour has no equality of its own, and the general one would box it.</summary>
    public static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
