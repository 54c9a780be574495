/*
 * Assembles the wheel as a small hierarchy: a fixed stand under the wheel object, a rotor at hub
 * height, and frame, bulbs and cabins under the rotor. Whatever never moves against its parent is
 * combined into one mesh, while each cabin stays a separate object so that it can turn on its own
 * pivot. Build makes everything and hands the motion to components; OnRim supplies the positions
 * that keep rims, spokes, crossbars and cabins in line.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The Ferris wheel of the splash vignette: a white A-frame stand, a rotor of two rims with
/// spokes and a ring of bulbs on each rim, and twelve coloured cabins that hang upright as it
/// turns. About 2,900 triangles, in three draws and one per cabin.
/// </summary>
internal static class SplashWheel
{
    /// <summary>
    /// Tied to Radius and the cabin's depth: the lowest pivot is at 8 - 6 = 2 and the car reaches
    /// 1.5 below it, to 0.5, which clears the red base, whose top is at 0.3.
    /// </summary>
    private const float HubHeight = 8f;
    private const float Radius = 6f;
    private const float HalfWidth = 0.55f;
    /// <summary>
    /// With 32 segments a straight piece dips only about 0.03 inside the true circle, so spokes
    /// ending at Radius still meet the rim between its corners.
    /// </summary>
    private const int RimSegments = 32;
    private const int Cabins = 12;

    public static SceneObject Build(World world, Vector3 position, float yawDegrees)
    {
        SceneObject wheel = world.CreateObject("FerrisWheel");
        wheel.Transform.LocalPosition = position;
        wheel.Transform.LocalRotation = EulerAngles.YawRotation(yawDegrees);
        Material paint = SplashKit.Paint();

        var stand = new MeshCombiner();
        Vector3 hub = new(0f, HubHeight, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The legs meet at z = ±0.9, outside the rims at ±0.55, so the rotor turns between
            // them; the axle runs on to ±1.05 to pass through both tops.
            Vector3 top = hub + new Vector3(0f, 0f, side * (HalfWidth + 0.35f));
            Vector3 left = new(-3.2f, 0f, side * 1.9f), right = new(3.2f, 0f, side * 1.9f);
            SplashKit.Beam(stand, left, top, 0.32f, SplashPalette.WhitePaint);
            SplashKit.Beam(stand, right, top, 0.32f, SplashPalette.WhitePaint);
            SplashKit.Beam(stand, Vector3.Lerp(left, top, 0.4f), Vector3.Lerp(right, top, 0.4f), 0.18f, SplashPalette.WhitePaint);
        }
        SplashKit.Pole(stand, hub - new Vector3(0f, 0f, HalfWidth + 0.5f), hub + new Vector3(0f, 0f, HalfWidth + 0.5f), 0.28f, SplashPalette.IronDark);
        stand.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.15f, 0f), Quaternion.Identity, new Vector3(8f, 0.3f, 4.6f), SplashPalette.RedPaint);
        stand.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.45f, -2.6f), Quaternion.Identity, new Vector3(2.4f, 0.3f, 0.8f), SplashPalette.WhitePaint);
        SplashKit.Show(world, "Stand", wheel.Transform, Vector3.Zero, stand.ToMesh("WheelStand"), paint);

        SceneObject rotor = world.CreateObject("Rotor", wheel.Transform);
        // With its origin on the axle, the rotor spins in place when rotated, and all geometry
        // below is measured from the hub.
        rotor.Transform.LocalPosition = hub;
        var frame = new MeshCombiner();
        var bulbs = new MeshCombiner();
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * HalfWidth;
            for (int i = 0; i < RimSegments; i++)
            {
                // The last segment asks for step 32, a full turn, which lands on step 0 and closes
                // the rim.
                Vector3 a = OnRim(i, RimSegments, Radius, z), b = OnRim(i + 1, RimSegments, Radius, z);
                SplashKit.Beam(frame, a, b, 0.2f, SplashPalette.WhitePaint);
                // The half step puts each bulb in the middle of a segment, away from the joints.
                bulbs.Add(PrimitiveMesh.Cube, OnRim(i + 0.5f, RimSegments, Radius + 0.02f, z - side * 0.04f), Quaternion.Identity, new Vector3(0.24f), SplashPalette.BulbGlow);
            }
            for (int i = 0; i < Cabins; i++)
            {
                SplashKit.Beam(frame, new Vector3(0f, 0f, z), OnRim(i, Cabins, Radius, z), 0.1f, SplashPalette.WhitePaint);
            }
        }
        for (int i = 0; i < Cabins; i++)
        {
            // Crossbars join the two rims at the spoke ends; each cabin's pivot lies at the middle
            // of one, at z = 0.
            SplashKit.Beam(frame, OnRim(i, Cabins, Radius, -HalfWidth), OnRim(i, Cabins, Radius, HalfWidth), 0.12f, SplashPalette.WhitePaint);
        }
        // The quarter turn about x lays the cylinder's upright axis along the axle.
        frame.Add(PrimitiveMesh.Cylinder, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            new Vector3(1.1f, HalfWidth + 0.1f, 1.1f), SplashPalette.RedPaint);
        SplashKit.Show(world, "Frame", rotor.Transform, Vector3.Zero, frame.ToMesh("WheelFrame"), paint);
        SplashKit.Show(world, "Bulbs", rotor.Transform, Vector3.Zero, bulbs.ToMesh("WheelBulbs"), SplashKit.Glow(SplashPalette.BulbGlow));

        for (int i = 0; i < Cabins; i++)
        {
            // Twelve cabins go twice round the six bright colours, so opposite cabins match.
            SceneObject cabin = SplashKit.Show(world, "Cabin " + i, rotor.Transform, OnRim(i, Cabins, Radius, 0f), CabinMesh(SplashPalette.BrightAt(i)), paint);
            cabin.AddComponent<SceneryUpright>();
        }
        SceneryRotator turn = rotor.AddComponent<SceneryRotator>();
        turn.axis = Vector3.UnitZ;
        // One full turn takes about 51 seconds.
        turn.degreesPerSecond = 7f;
        return wheel;
    }

    /// <summary>
    /// Angles start at +x and rise towards +y: step 8 of 32 at radius 6 gives (0, 6). The step is a
    /// float so that callers can ask for points between corners.
    /// </summary>
    private static Vector3 OnRim(float step, int steps, float radius, float z)
    {
        (float sin, float cos) = MathF.SinCos(2f * MathF.PI * step / steps);
        return new Vector3(radius * cos, radius * sin, z);
    }

    // Hung from its pivot: a hanger, a pointed roof, the car in its colour and a white rim.
    private static Mesh CabinMesh(Color color)
    {
        // The origin is the pivot on the crossbar, so every part has a negative y and the cabin
        // hangs below it.
        var cabin = new MeshCombiner();
        cabin.Add(PrimitiveMesh.Cube, new Vector3(0f, -0.3f, 0f), Quaternion.Identity, new Vector3(0.1f, 0.6f, 0.1f), SplashPalette.IronDark);
        cabin.Add(PrimitiveMesh.Cone, new Vector3(0f, -0.72f, 0f), Quaternion.Identity, new Vector3(1.05f, 0.36f, 0.85f), color);
        cabin.Add(PrimitiveMesh.Cube, new Vector3(0f, -1.2f, 0f), Quaternion.Identity, new Vector3(0.9f, 0.6f, 0.7f), color);
        // Slightly wider than the car, 0.94 against 0.9, so the rim stands out from the car's
        // faces instead of sharing their depth.
        cabin.Add(PrimitiveMesh.Cube, new Vector3(0f, -1.02f, 0f), Quaternion.Identity, new Vector3(0.94f, 0.08f, 0.74f), SplashPalette.WhitePaint);
        return cabin.ToMesh("Cabin");
    }
}
