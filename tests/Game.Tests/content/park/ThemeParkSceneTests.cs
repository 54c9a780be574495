/*
 * Checks the park as it is built: that each attraction has the parts the game looks up by name,
 * that walkers can reach the gates, and that solid things stop them. Each test builds a new
 * ParkWorld and finds objects by name, so renaming a scene object breaks the tests that look for
 * it. Walkability is asked of the NavMesh and solidity of physics rays and spheres, two separate
 * sources that have to agree with the layout. These two kinds of query mostly follow one or more
 * frames of running.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class ThemeParkSceneTests
{
    /// <summary>
    /// These are scene object names passed to ParkWorld.Find, shared by the two theories below. The
    /// walking test lists the same seven again beside its other props, so a new ride has to be
    /// added in both places.
    /// </summary>
    public static TheoryData<string> Attractions => new() { "Sky Wheel", "Carousel", "Comet Coaster", "Bumper Cars", "Drop Tower", "Spinning Cups", "Ghost Train" };

    [Fact]
    public void The_park_builds_and_runs_without_an_error_line()
    {
        var park = new ParkWorld();
        park.Frames(120);
        Assert.Empty(park.Errors);
        Assert.True(NavMesh.For(park.World).IsWalkable(SpawnPoints.GatePosition));
    }

    [Theory]
    [MemberData(nameof(Attractions))]
    public void Every_attraction_has_its_gate_trigger_panel_with_camera_and_ride_states(string name)
    {
        var park = new ParkWorld();
        SceneObject ride = park.Find(name);
        // A ride has to be a root object of the scene, not a child of some group.
        Assert.Null(ride.Parent);

        Transform? gate = ride.Transform.Find(AttractionParts.BoardingGate);
        Assert.NotNull(gate);
        // The gate marker hovers one to two units up; it does not lie on the ground.
        Assert.InRange(gate.Position.Y, 1f, 2f);
        // The ride's trigger volume is on the attraction's own object, standing at the gate.
        BoxCollider trigger = ride.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        // The volume is a cube of 3 units a side. Its centre can be compared with the gate's local
        // position because both are measured from the ride's own object.
        Assert.Equal(new Vector3(3f), trigger.Size);
        Assert.Equal(gate.LocalPosition, trigger.Center);

        Transform? panel = ride.Transform.Find(AttractionParts.MiniGamePanel);
        Assert.NotNull(panel);
        Transform? cameraObject = panel.Find(AttractionParts.RideCamera);
        Assert.NotNull(cameraObject);
        Camera camera = cameraObject.SceneObject.GetComponent<Camera>()!;
        // The camera component is on while its object is off, so activating the object alone is
        // enough to bring the view up.
        Assert.True(camera.Enabled);
        Assert.False(cameraObject.SceneObject.ActiveSelf);
        // The camera looks at the ride: its centre lies well inside the view.
        Assert.True(camera.IsVisible(ride.Transform.Position + new Vector3(0f, 3f, 0f), 0.5f, 0, 16f / 9f));

        Animator animator = ride.GetComponent<Animator>()!;
        Assert.True(animator.HasState(Ride.PlayState));
        Assert.True(animator.HasState(Ride.StartState));
        // Applies to each state of the animator, in seconds, so an added state must also last 15
        // to 25.
        foreach (AnimatorState state in animator.States) Assert.InRange(state.Length, 15f, 25f);
        Assert.Equal(Ride.PlayState, animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Theory]
    [MemberData(nameof(Attractions))]
    public void Every_boarding_gate_is_reached_by_a_path_from_the_gate_plaza(string name)
    {
        var park = new ParkWorld();
        park.Frames(1);
        Vector3 gate = park.Find(name).Transform.Find(AttractionParts.BoardingGate)!.Position;
        var path = new NavMeshPath();

        // The gate hovers above the ground, so its height is replaced by 0 to give the path a goal
        // at ground level.
        Assert.True(NavMesh.For(park.World).CalculatePath(SpawnPoints.GatePosition, new Vector3(gate.X, 0f, gate.Z), path));
        // The status is checked as well as the return value, so a path that stops short of the
        // gate fails.
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
    }

    [Fact]
    public void Every_spawn_point_stands_on_open_walkable_ground_facing_north()
    {
        var park = new ParkWorld();
        park.Frames(1);
        Transform root = park.Find(SpawnPoints.RootName).Transform;
        // Equal counts, together with the lookups by name below, leave no room for a spawn point
        // that is missing from the table.
        Assert.Equal(SpawnPoints.All.Length, root.ChildCount);
        foreach ((string name, Vector3 position) in SpawnPoints.All)
        {
            Transform spawn = root.Find(name)!;
            Assert.Equal(position, spawn.Position);
            Assert.True(NavMesh.For(park.World).IsWalkable(spawn.Position), $"{name} is not on walkable ground.");
            // The sphere spans 0.4 to 1.6 above the point: high enough to miss level ground, low
            // enough to touch what a standing player would.
            Assert.False(Physics.CheckSphere(spawn.Position + new Vector3(0f, 1f, 0f), 0.6f), $"{name} is inside something solid.");
            // The ray starts 1 above the point and is 2 long, so the ground may lie at most 1
            // below it.
            Assert.True(Physics.Raycast(spawn.Position + new Vector3(0f, 1f, 0f), -Vector3.UnitY, 2f), $"{name} has no ground under it.");
            // North is +Z; 0.99 allows about 8 degrees of turn.
            Assert.True(Vector3.Dot(spawn.Forward, Vector3.UnitZ) > 0.99f);
        }
    }

    [Theory]
    [InlineData("Sky Wheel")]
    [InlineData("Carousel")]
    [InlineData("Comet Coaster")]
    [InlineData("Bumper Cars")]
    [InlineData("Drop Tower")]
    [InlineData("Spinning Cups")]
    [InlineData("Ghost Train")]
    [InlineData("Fountain")]
    [InlineData("Ticket Booth")]
    [InlineData("Ice Cream Stall")]
    [InlineData("Popcorn Stall")]
    [InlineData("Candy Stall")]
    [InlineData("Parked Car")]
    public void Walking_at_a_big_prop_from_the_path_side_runs_into_it(string name)
    {
        var park = new ParkWorld();
        park.Frames(1);
        Transform prop = park.Find(name).Transform;
        Vector3 centre = prop.Position;
        // From where a walker comes: the square for the rides, the avenue for the stalls and the booth.
        Vector3 from = name switch
        {
            "Parked Car" => centre + new Vector3(8f, 0f, 0f),
            "Fountain" => new Vector3(0f, 0f, -14f),
            "Ticket Booth" or "Ice Cream Stall" or "Popcorn Stall" or "Candy Stall" => new Vector3(0f, 0f, centre.Z),
            _ => park.Find(name).Transform.Find(AttractionParts.BoardingGate)!.Position,
        };
        // With the height removed the ray runs level at height 1. Its length is the flat distance
        // to the prop's centre, so something must be hit before the centre is reached. For the
        // parked car that is 8 units, straight along -X.
        Vector3 towards = centre - from;
        towards.Y = 0f;

        Assert.True(Physics.Raycast(new Vector3(from.X, 1f, from.Z), Vector3.Normalize(towards), out RaycastHit hit, towards.Length()), $"Nothing stops a walker at {name}.");
        // The first thing hit must belong to the prop itself; another object standing in the way
        // would also stop the ray and make the check above pass.
        Assert.True(hit.Transform.IsChildOf(prop), $"A walker at {name} runs into {hit.Transform.SceneObject.Name} instead.");
    }

    [Fact]
    public void The_fence_closes_the_park_except_under_the_arch()
    {
        var park = new ParkWorld();
        park.Frames(1);
        var waist = new Vector3(0f, 1f, 0f);
        // Each ray starts inside the park and points outwards, so its length limits where the
        // fence may stand: here between Z 100 and 120, and at the southern side between -90 and
        // -100.
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 100f), Vector3.UnitZ, 20f));
        Assert.True(Physics.Raycast(new Vector3(100f, 1f, 0f), Vector3.UnitX, 20f));
        Assert.True(Physics.Raycast(new Vector3(-100f, 1f, 0f), -Vector3.UnitX, 20f));
        Assert.True(Physics.Raycast(new Vector3(30f, 1f, -90f), -Vector3.UnitZ, 10f));
        // Between two turnstiles under the arch the way out to the car park is open.
        Assert.False(Physics.Raycast(new Vector3(1.2f, 0f, -88f) + waist, -Vector3.UnitZ, 20f));
    }

    [Fact]
    public void The_city_waits_switched_off_for_its_activator()
    {
        var park = new ParkWorld();
        // The city is inactive, so this lookup depends on Find returning objects that are switched
        // off.
        SceneObject city = park.Find(CityBackdrop.ObjectName);
        Assert.False(city.ActiveSelf);
        // includeInactive is needed for the same reason; without it no renderer would be found
        // under a switched-off city.
        Assert.True(city.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Transform.Position.Z > ParkLayout.FenceNorth);
    }

    [Fact]
    public void Lamps_and_the_car_have_lights_for_their_activators()
    {
        var park = new ParkWorld();
        Transform lamps = park.Find("Lamps").Transform;
        int lanterns = 0;
        for (int i = 0; i < lamps.ChildCount; i++)
        {
            // A child counts only if it has a light object whose material glows with some red. The
            // null-conditional chain skips the others, so the group may hold more than lamps, but
            // the number of lit ones must match the positions.
            Transform? light = lamps.GetChild(i).Find(Lamps.LightName);
            if (light?.SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial?.Emission is { } glow && glow.R > 0f) lanterns++;
        }
        Assert.Equal(Lamps.Positions.Length, lanterns);
        Assert.NotNull(park.Find(CarPark.CarName).Transform.Find(CarPark.LightsName)!.SceneObject.GetComponent<Light>());
        Assert.NotNull(park.Find(FountainSquare.StatueFigureName).GetComponent<MeshRenderer>());
    }
}
