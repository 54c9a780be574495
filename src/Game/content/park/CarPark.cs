/*
 * Builds the car park in the local frame of one object placed at the layout's car park position,
 * with +z towards the gate. The ground is gathered into a single batch, while the parked car gets
 * its own mesh and collider. Its lamps are a second mesh on a child object, so they can be
 * switched without touching the body.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The car park outside the gate: marked bays on asphalt, a road leading off to the west, and one
/// car parked facing the gate. The car's "Car Lights" (headlamps, tail lamps and a lamp's glow)
/// are a child object that the car's light activator switches.
/// </summary>
internal static class CarPark
{
    public const string CarName = "Parked Car";
    public const string LightsName = "Car Lights";
    /// <summary>
    /// HalfWidth is measured from the centre but Depth is the full extent, so the asphalt is 80 m
    /// by 20 m and z runs from -10 to 10.
    /// </summary>
    private const float HalfWidth = 40f;
    private const float Depth = 20f;
    private const float RoadWidth = 8f;

    /// <summary>The north edge of the road along the car park's south side (its south edge is the car park's hedge).</summary>
    public static float RoadNorth => ParkLayout.CarPark.Z - Depth * 0.5f;

    public static void Build(ParkKit kit)
    {
        SceneObject park = kit.Object("Car Park", null, ParkLayout.CarPark);
        var b = new MeshCombiner();
        // Asphalt lies at 0.03 and paint at 0.05, which keeps the two surfaces from flickering
        // through each other. The two road strips share the edge at -HalfWidth and so meet without
        // overlapping.
        b.Flat(-HalfWidth, -Depth * 0.5f, HalfWidth, Depth * 0.5f, 0.03f, ParkPalette.Asphalt);
        b.Flat(-200f, -Depth * 0.5f - RoadWidth, -HalfWidth, -Depth * 0.5f, 0.03f, ParkPalette.Asphalt);
        b.Flat(-HalfWidth, -Depth * 0.5f - RoadWidth, HalfWidth, -Depth * 0.5f, 0.03f, ParkPalette.Asphalt);
        for (int bay = -12; bay <= 12; bay++)
        {
            // Skipping -2 to 2 leaves the middle open: the lines nearest the centre stand at x =
            // -9 and 9, the outermost at -36 and 36.
            if (Math.Abs(bay) <= 2) continue;
            float x = bay * 3f;
            b.Flat(x - 0.08f, Depth * 0.5f - 5.5f, x + 0.08f, Depth * 0.5f - 0.5f, 0.05f, ParkPalette.RoadLine);
            b.Flat(x - 0.08f, -Depth * 0.5f + 0.5f, x + 0.08f, -Depth * 0.5f + 5.5f, 0.05f, ParkPalette.RoadLine);
        }
        // Dashes of 3 m with 3 m gaps, centred on z = -14, the middle of a road that spans -18 to
        // -10.
        for (float x = -190f; x < HalfWidth; x += 6f) b.Flat(x, -Depth * 0.5f - 4.1f, x + 3f, -Depth * 0.5f - 3.9f, 0.05f, ParkPalette.RoadLine);
        kit.Batch("Car Park Ground", park.Transform, b);

        // x = -10.5 is midway between the bay lines at -9 and -12, and z = 7 sits at the middle of
        // lines running from 4.5 to 9.5. Moving the bays means moving the car too.
        SceneObject car = kit.Object(CarName, park.Transform, new Vector3(-10.5f, 0f, Depth * 0.5f - 3f));
        var body = new MeshCombiner();
        Car(body);
        kit.Show(car, body.ToMesh(CarName));
        kit.SolidBox(car.Transform, Vector3.Zero, new Vector3(1.8f, 1.7f, 4.1f));

        // At zero offset the lamps share the car's frame, so their coordinates can be read against
        // those in Car. The light component sits on this same object, so switching the object
        // takes the mesh and the glow together.
        SceneObject lights = kit.Object(LightsName, car.Transform, Vector3.Zero);
        var lamps = new MeshCombiner();
        for (int side = -1; side <= 1; side += 2)
        {
            // The body ends at z = 2 and the lamps reach 2.05, so they stand just proud of it.
            lamps.Box(new Vector3(side * 0.62f, 0.75f, 2.02f), new Vector3(0.36f, 0.18f, 0.06f), ParkPalette.Glow);
            lamps.Box(new Vector3(side * 0.66f, 0.8f, -2.02f), new Vector3(0.3f, 0.16f, 0.06f), ParkPalette.Red);
        }
        kit.Show(lights, lamps.ToMesh(LightsName), kit.Bulb);
        Light glow = lights.AddComponent<Light>();
        glow.Color = new Color(1f, 0.9f, 0.7f);
        glow.Intensity = 0.8f;
        glow.Range = 8f;
    }

    // A little hatchback, nose towards +z (the gate).
    private static void Car(MeshCombiner b)
    {
        Color paint = ParkPalette.Sky;
        b.Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.7f, 0.6f, 4f), paint);
        b.Box(new Vector3(0f, 1.3f, -0.35f), new Vector3(1.55f, 0.6f, 2.3f), paint);
        Color glass = Color.FromBytes(70, 90, 120);
        // Each pane floats 0.01 m off the cabin box: its front is at -0.35 + 1.15 = 0.8, the glass
        // at 0.81. Resizing the cabin means moving the panes with it.
        b.Quad(new Vector3(-0.7f, 1.05f, 0.81f), new Vector3(0.7f, 1.05f, 0.81f), new Vector3(0.7f, 1.52f, 0.81f), new Vector3(-0.7f, 1.52f, 0.81f), glass, Vector3.UnitZ);
        b.Quad(new Vector3(-0.7f, 1.05f, -1.51f), new Vector3(0.7f, 1.05f, -1.51f), new Vector3(0.7f, 1.52f, -1.51f), new Vector3(-0.7f, 1.52f, -1.51f), glass, -Vector3.UnitZ);
        for (int side = -1; side <= 1; side += 2)
        {
            // Mirroring x reverses the order of the corners, so the outward direction is passed
            // with the same sign as the side.
            b.Quad(new Vector3(side * 0.785f, 1.08f, -1.35f), new Vector3(side * 0.785f, 1.08f, 0.65f), new Vector3(side * 0.785f, 1.5f, 0.65f), new Vector3(side * 0.785f, 1.5f, -1.35f), glass, Vector3.UnitX * side);
            // The axle height equals the wheel radius, so the tyres just touch the ground at y =
            // 0.
            for (int end = -1; end <= 1; end += 2) b.Cylinder(new Vector3(side * 0.8f, 0.36f, end * 1.25f), Vector3.UnitX, 0.36f, 0.3f, 8, ParkPalette.Black);
        }
        b.Box(new Vector3(0f, 0.5f, 2.02f), new Vector3(1.6f, 0.2f, 0.1f), ParkPalette.Metal);
        b.Box(new Vector3(0f, 0.5f, -2.02f), new Vector3(1.6f, 0.2f, 0.1f), ParkPalette.Metal);
    }
}
