using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Crowds;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The town's street beyond the north fence: pavements on both sides of the road, two zebra
/// crossings with pedestrian lights that change by themselves, and passers-by walking round the
/// block, waiting at the kerb while the little man is red. It belongs to the city, so it shows
/// when the city does; its figures are small props, dropped by the camera from a distance.
/// </summary>
internal static class CityCrowd
{
    public const string CrowdName = "Crowd";
    public const int WalkerCount = 8;
    private const float RoadZ = 127f;
    private const float NearKerb = 121.6f;
    private const float FarKerb = 132.4f;
    private const float CrossingX = 48f;

    public static void Build(ParkKit kit)
    {
        SceneObject city = kit.World.FindObject(CityBackdrop.ObjectName, includeInactive: true)!;
        city.AddComponent<TestCompression>();
        SceneObject crowd = kit.Object(CrowdName, city.Transform, Vector3.Zero);

        var street = new MeshCombiner();
        street.Strip(new Vector3(-420f, 0f, NearKerb - 0.6f), new Vector3(420f, 0f, NearKerb - 0.6f), 2.4f, 0.06f, ParkPalette.Paving);
        street.Strip(new Vector3(-420f, 0f, FarKerb + 0.6f), new Vector3(420f, 0f, FarKerb + 0.6f), 2.4f, 0.06f, ParkPalette.Paving);
        for (int side = -1; side <= 1; side += 2)
        {
            for (float z = RoadZ - 4f; z < RoadZ + 4.2f; z += 1.2f)
            {
                street.Flat(side * CrossingX - 1.6f, z, side * CrossingX + 1.6f, z + 0.6f, 0.07f, ParkPalette.RoadLine);
            }
        }
        kit.Batch("Pavements", crowd.Transform, street);

        PedestrianLight east = Crossing(kit, crowd, "Crossing East", CrossingX, offset: 0f);
        PedestrianLight west = Crossing(kit, crowd, "Crossing West", -CrossingX, offset: 9f);
        CrowdRoute route = crowd.AddComponent<CrowdRoute>();
        route.Points =
        [
            new(-CrossingX, 0.06f, NearKerb), new(CrossingX, 0.06f, NearKerb),
            new(CrossingX, 0.06f, FarKerb), new(-CrossingX, 0.06f, FarKerb),
        ];
        route.Crossings = [west, null, east, null];

        for (int i = 0; i < WalkerCount; i++)
        {
            SceneObject walker = CharacterFigureBuilder.Build(kit.World, (i * 3 + 1) % CharacterLooks.Roster.Count, crowd.Transform);
            walker.Name = "Passer-by " + i;
            ParkKit.SetLayer(walker.Transform, ParkKit.SmallPropsLayer);
            Passerby passerby = walker.AddComponent<Passerby>();
            passerby.Route = route;
            passerby.Speed = 1.1f + 0.08f * (i % 5);
            passerby.Distance = i * 29f;
            passerby.Lane = (i % 3 - 1) * 0.45f;
            passerby.Animator = walker.GetComponent<Animator>();
        }
        crowd.AddComponent<CrowdHandler>();
    }

    /// <summary>Two poles, one at each kerb, whose walk and stop lamps the crossing's light switches together.</summary>
    private static PedestrianLight Crossing(ParkKit kit, SceneObject crowd, string name, float x, float offset)
    {
        SceneObject crossing = kit.Object(name, crowd.Transform, new Vector3(x, 0f, RoadZ));
        crossing.AddComponent<LightManager>().standardCrossroad = true;
        var poles = new MeshCombiner();
        var walk = new MeshCombiner();
        var stop = new MeshCombiner();
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(2.2f, 0f, side * (FarKerb - RoadZ + 0.4f));
            poles.Cylinder(foot, 0.08f, 2.6f, 5, ParkPalette.MetalDark);
            poles.Box(foot + new Vector3(0f, 2.55f, 0f), new Vector3(0.36f, 0.8f, 0.3f), ParkPalette.Black);
            stop.Box(foot + new Vector3(0f, 2.75f, 0f), new Vector3(0.26f, 0.26f, 0.34f), ParkPalette.Red);
            walk.Box(foot + new Vector3(0f, 2.35f, 0f), new Vector3(0.26f, 0.26f, 0.34f), ParkPalette.Mint);
        }
        kit.Batch("Poles", crossing.Transform, poles, ParkKit.SmallPropsLayer);
        SceneObject walkLamp = kit.Batch("Walk", crossing.Transform, walk, ParkKit.SmallPropsLayer, kit.Bulb);
        SceneObject stopLamp = kit.Batch("Stop", crossing.Transform, stop, ParkKit.SmallPropsLayer, kit.Bulb);
        PedestrianLight light = crossing.AddComponent<PedestrianLight>();
        light.WalkLamp = walkLamp;
        light.StopLamp = stopLamp;
        light.Offset = offset;
        return light;
    }
}
