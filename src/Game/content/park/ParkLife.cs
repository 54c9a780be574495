/*
 * Adds behaviour to scenery that is already standing. Build finds its objects by name in the kit's
 * world, or under the coaster and ghost train passed to it, so the lamps, car lights, statue and
 * both rides must be built first. Most helpers pair a trigger box with a component that holds a
 * reference to the object it acts on. Nothing is stored in this class: the links live on the scene
 * objects.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// What reacts in the park as people pass: the lamps of the avenue and the square light up one by
/// one, the parked car's lights come on and flash when someone nears the gate, the statue on the
/// fountain turns to face the gate and its halo spins up, the opening-day ribbon across the avenue
/// goes once someone walks through, and the ghost on the ghost train's roof whirls round at a
/// visitor. The city beyond the fence is switched on, the coaster's ride camera shakes, and trigger
/// spheres mark the avenue's waypoints.
/// </summary>
internal static class ParkLife
{
    public const string WayPointLayerName = "WayPoint";
    public const int WayPointLayer = 11;
    public const string RibbonName = "Opening Ribbon";
    public const string HaloName = "Statue Halo";

    public static void Build(ParkKit kit, SceneObject coaster, SceneObject ghostTrain)
    {
        LampActivators(kit);
        CarLights(kit);
        Statue(kit);
        Ribbon(kit);
        GhostWhirl(kit, ghostTrain);
        // The search includes inactive objects, so a city that starts switched off is still found.
        // The result goes to the activator unchecked, unlike the lookups that are dereferenced at
        // once.
        kit.Object("City Activator", null, Vector3.Zero).AddComponent<CityActivator>().city = kit.World.FindObject(CityBackdrop.ObjectName, includeInactive: true);
        CameraShake shake = coaster.Transform.Find(AttractionParts.MiniGamePanel + "/" + AttractionParts.RideCamera)!.SceneObject.AddComponent<CameraShake>();
        shake.bigRadius = 0.35f;
        shake.smallRadius = 0.06f;
        Waypoints(kit);
    }

    /// <summary>
    /// The box is centred on its object, so callers set the height of the spot to half the box's
    /// height to rest it on the ground: 2 for a box 4 high, 1.5 for one 3 high.
    /// </summary>
    private static SceneObject Trigger(ParkKit kit, string name, Transform? parent, Vector3 at, Vector3 size)
    {
        SceneObject o = kit.Object(name, parent, at);
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    private static void LampActivators(ParkKit kit)
    {
        SceneObject lamps = kit.World.FindObject("Lamps", includeInactive: true)!;
        lamps.AddComponent<DynamicLightsActivator>();
        for (int i = 0; i < lamps.Transform.ChildCount; i++)
        {
            SceneObject lamp = lamps.Transform.GetChild(i).SceneObject;
            Transform? light = lamp.Transform.Find(global::Lamps.LightName);
            // A child without a light gets no trigger box, so other objects may sit among the
            // lamps.
            if (light is null) continue;
            // Wide enough across the avenue that walking down its middle passes both rows.
            BoxCollider box = lamp.AddComponent<BoxCollider>();
            // Reaches 6.5 to each side of the lamp, more than the avenue's half width of 5. The
            // centre is raised by half the height, so the box spans 0 to 4 above the lamp's foot.
            box.Size = new Vector3(13f, 4f, 6f);
            box.Center = new Vector3(0f, 2f, 0f);
            box.IsTrigger = true;
            lamp.AddComponent<LightActivator>().toActivate = light.SceneObject;
        }
    }

    private static void CarLights(ParkKit kit)
    {
        SceneObject lights = kit.World.FindObject(CarPark.LightsName, includeInactive: true)!;
        AnimationClipPlayer flash = lights.AddComponent<AnimationClipPlayer>();
        flash.PlayAutomatically = false;
        // Two swells to 1.25 in 0.6 seconds, starting and ending at 1. The values are scales, not
        // factors, so they suit lights whose resting scale is 1; one curve drives all three axes
        // to keep their shape.
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.25f), new Keyframe(0.3f, 1f), new Keyframe(0.45f, 1.25f), new Keyframe(0.6f, 1f));
        flash.Clip = new AnimationClip("Flash", 0.6f)
            .SetCurve(AnimatedProperty.LocalScaleX, pulse).SetCurve(AnimatedProperty.LocalScaleY, pulse).SetCurve(AnimatedProperty.LocalScaleZ, pulse);
        // With the gate at z -90 the centre falls at -92.5, and a depth of 5 covers -95 to -90:
        // from the fence line up to the gate, across the plaza's full width.
        SceneObject gate = Trigger(kit, "Car Lights Trigger", null, ParkLayout.Gate + new Vector3(0f, 2f, -2.5f), new Vector3(2f * ParkLayout.PlazaHalfWidth, 4f, 5f));
        gate.AddComponent<global::CarLights>().lightToActivate = lights;
    }

    private static void Statue(ParkKit kit)
    {
        SceneObject statue = kit.World.FindObject(FountainSquare.StatueFigureName, includeInactive: true)!;
        SceneObject halo = kit.Object(HaloName, statue.Transform, new Vector3(0f, 2.45f, 0f));
        halo.Layer = ParkKit.SmallPropsLayer;
        var ring = new MeshCombiner();
        ring.Ring(Vector3.Zero, 0.32f, 0.42f, 12, ParkPalette.Gold);
        for (int k = 0; k < 4; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * MathF.PI / 2f);
            // The four beads sit a quarter turn apart at 0.37, midway between the ring's inner
            // 0.32 and outer 0.42.
            ring.Sphere(new Vector3(cos, 0f, sin) * 0.37f, new Vector3(0.07f), 4, 3, ParkPalette.Glow);
        }
        kit.Show(halo, ring.ToMesh(HaloName), kit.Bulb);
        Animator animator = halo.AddComponent<Animator>();
        animator.AddState(Ride.StartState, 1f, loop: true);
        RideTempo tempo = halo.AddComponent<RideTempo>();
        // The parts form a chain: the rotator holds the tempo and the tempo holds the animator.
        // All three sit on the halo, the object the square's trigger is given below.
        tempo.animator = animator;
        tempo.idle = 0f;
        SceneryRotator spin = halo.AddComponent<SceneryRotator>();
        spin.degreesPerSecond = 120f;
        spin.tempo = tempo;

        // A 32 by 32 box around the round square, so its corners reach about 22.6 from the centre,
        // past the paving's radius of 16.
        SceneObject square = Trigger(kit, "Statue Trigger", null, new Vector3(0f, 2f, 0f), new Vector3(2f * ParkLayout.SquareRadius, 4f, 2f * ParkLayout.SquareRadius));
        PointLight21 turn = square.AddComponent<PointLight21>();
        turn.toActivate = halo;
        turn.character = statue;
    }

    private static void Ribbon(ParkKit kit)
    {
        // One metre inside the plaza's north edge, at -77. The ribbon and its trigger are separate
        // objects placed by this same value, so move them together.
        float z = ParkLayout.PlazaNorth - 1f;
        var b = new MeshCombiner();
        for (int side = -1; side <= 1; side += 2) b.Cylinder(new Vector3(side * ParkLayout.AvenueHalfWidth, 0f, 0f), 0.07f, 1.3f, 5, ParkPalette.Gold);
        b.Beam(new Vector3(-ParkLayout.AvenueHalfWidth, 1.1f, 0f), new Vector3(ParkLayout.AvenueHalfWidth, 1.1f, 0f), 0.12f, 0.02f, ParkPalette.Red);
        b.Box(new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.35f, 0.06f), ParkPalette.Red);
        SceneObject ribbon = kit.Object(RibbonName, null, new Vector3(0f, 0f, z));
        ribbon.Layer = ParkKit.SmallPropsLayer;
        kit.Show(ribbon, b.ToMesh(RibbonName));
        SceneObject cut = Trigger(kit, "Ribbon Trigger", null, new Vector3(0f, 1f, z), new Vector3(2f * ParkLayout.AvenueHalfWidth, 2f, 1f));
        cut.AddComponent<DeActivator>().obj = ribbon;
    }

    private static void GhostWhirl(ParkKit kit, SceneObject ghostTrain)
    {
        SceneObject ghost = ghostTrain.Transform.Find("Roof Ghost")!.SceneObject;
        AnimationClipPlayer whirl = ghost.AddComponent<AnimationClipPlayer>();
        whirl.PlayAutomatically = false;
        // A full turn from 0 to 360 ends on the heading it began with, so the ghost doesn't jump
        // when the clip stops.
        whirl.Clip = new AnimationClip("Whirl", 1.2f).SetCurve(AnimatedProperty.LocalRotationY, AnimationCurve.EaseInOut(0f, 0f, 1.2f, 360f));
        AttractionSpot spot = ParkLayout.GhostTrain;
        // Placed in the ride's own space, so it follows the ride's heading. With a gate distance
        // of 13 the centre is at 10 and the box covers 8 to 12, just short of the gate.
        SceneObject visitor = Trigger(kit, "Ghost Whirl Trigger", ghostTrain.Transform, new Vector3(0f, 1.5f, spot.GateDistance - 3f), new Vector3(8f, 3f, 4f));
        visitor.AddComponent<AnimationPlayer>().obj = ghost;
    }

    private static void Waypoints(ParkKit kit)
    {
        Layers.Name(WayPointLayer, WayPointLayerName);
        WaypointGroup group = kit.Object("Avenue Waypoints", null, Vector3.Zero).AddComponent<WaypointGroup>();
        group.radius = 2f;
        // Gives five points, at -84, -68, -52, -36 and -20. The list and radius are filled before
        // the colliders are requested, since a point added later would be missing from the list at
        // that call.
        for (float z = -84f; z <= -20f; z += 16f) group.waypointList.Add(new Vector3(0f, 1f, z));
        group.AddWaypointColliders();
    }
}
