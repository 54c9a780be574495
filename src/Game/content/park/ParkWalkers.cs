using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Visitors strolling on the navigation mesh: one up and down the avenue between its benches and
/// stalls, one round the fountain square, one (whose figure was modelled facing sideways, so its
/// walker turns it by hand) lingering by the pond and the ghost train; and a puppy that follows
/// the player about. Each target list ends with a dummy, since the last target is never drawn.
/// Their bodies light lamps and cut ribbons as the player's does, but never block the player.
/// </summary>
internal static class ParkWalkers
{
    public const string PuppyName = "Puppy";

    public static SampleNavMesh Build(ParkKit kit)
    {
        SceneObject holder = kit.Object("Walkers", null, Vector3.Zero);
        Walker(kit, holder, "Stroller", 4, new Vector3(-2f, 0f, -70f), 0f, false,
            [new(-3.5f, 0f, -78f), new(3.5f, 0f, -54f), new(-3.5f, 0f, -30f), new(3.5f, 0f, -66f), new(-2f, 0f, -92f), new(0f, 0f, -20f)]);
        Walker(kit, holder, "Idler", 7, new Vector3(10f, 0f, 10f), 2f, false,
            [new(11f, 0f, 8f), new(-9f, 0f, 11f), new(-11f, 0f, -8f), new(8f, 0f, -11f), new(0f, 0f, 13f)]);
        Walker(kit, holder, "Dreamer", 9, new Vector3(12f, 0f, 55f), 3f, true,
            [new(12f, 0f, 52f), new(8f, 0f, 66f), new(-6f, 0f, 64f), new(30f, 0f, 46f), new(0f, 0f, 50f)]);
        return Puppy(kit, holder, new Vector3(2f, 0f, -84f));
    }

    private static void Walker(ParkKit kit, SceneObject holder, string name, int look, Vector3 start, float pause, bool sideways, Vector3[] spots)
    {
        SceneObject walker = kit.Object(name, holder.Transform, start);
        SceneObject figure = CharacterFigureBuilder.Build(kit.World, look, walker.Transform);
        // Small figures at a distance: the camera drops them with the other small props.
        ParkKit.SetLayer(figure.Transform, ParkKit.SmallPropsLayer);
        // A model facing +x inside its walker: the walker's rotation fix turns it to face its way.
        if (sideways) figure.Transform.LocalRotation = EulerAngles.YawRotation(-NavigateToTarget.RotationFixDegrees);
        Body(walker, 0.3f, 1.7f);
        NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 1.2f;
        agent.AngularSpeed = 300f;
        var targets = new Transform?[spots.Length];
        for (int i = 0; i < spots.Length; i++) targets[i] = kit.Object(name + " Target " + i, walker.Transform, spots[i] - start).Transform;
        NavigateToTarget wander = walker.AddComponent<NavigateToTarget>();
        wander.targets = targets;
        wander.pauseAtDestinationDuration = pause;
        wander.rotationFix = sideways;
        AgentAnimation animation = walker.AddComponent<AgentAnimation>();
        animation.agent = agent;
        animation.animator = figure.GetComponent<Animator>();
        animation.model = figure.Transform;
    }

    private static SampleNavMesh Puppy(ParkKit kit, SceneObject holder, Vector3 start)
    {
        SceneObject puppy = kit.Object(PuppyName, holder.Transform, start);
        var b = new MeshCombiner();
        Color coat = ParkPalette.Peach, dark = ParkPalette.WoodDark;
        b.Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.3f, 0.26f, 0.6f), coat);
        b.Box(new Vector3(0f, 0.55f, 0.33f), new Vector3(0.26f, 0.24f, 0.26f), coat);
        b.Box(new Vector3(0f, 0.5f, 0.5f), new Vector3(0.14f, 0.12f, 0.14f), ParkPalette.Cream);
        b.Sphere(new Vector3(0f, 0.53f, 0.58f), new Vector3(0.04f), 4, 3, ParkPalette.Black);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.12f, 0.62f, 0.3f), new Vector3(0.06f, 0.16f, 0.1f), dark);
            for (int end = -1; end <= 1; end += 2) b.Box(new Vector3(side * 0.1f, 0.12f, end * 0.22f), new Vector3(0.08f, 0.24f, 0.08f), coat);
        }
        b.Beam(new Vector3(0f, 0.42f, -0.3f), new Vector3(0f, 0.62f, -0.45f), 0.05f, dark);
        kit.Show(puppy, b.ToMesh(PuppyName));
        Body(puppy, 0.25f, 0.7f);
        NavMeshAgent agent = puppy.AddComponent<NavMeshAgent>();
        agent.Speed = 3.2f;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 400f;
        agent.StoppingDistance = 0.4f;
        SampleNavMesh chase = puppy.AddComponent<SampleNavMesh>();
        // Home by the balloon cart until a mission hands it the player to follow.
        chase.Target = kit.Object("Puppy Home", holder.Transform, MainAvenue.BalloonCart + new Vector3(-1.5f, 0f, 0f)).Transform;
        return chase;
    }

    // On "Ignore Raycast": the bodies set off triggers, but rays, the camera and the player's
    // own sweeps pass through them, so nobody gets stuck behind a stroller or the puppy.
    private static void Body(SceneObject o, float radius, float height)
    {
        o.Layer = Layers.IgnoreRaycast;
        CapsuleCollider capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        o.AddComponent<Rigidbody>().IsKinematic = true;
    }
}
