/*
 * Pins down what ray casts, sphere casts and sphere checks report: the nearest hit with its point,
 * normal and distance, and which colliders are passed over because of triggers, layers, the ignore
 * argument or a start inside them. Tests place colliders with known faces and compare the result
 * with a distance worked out by hand. Several query straight after building, with no frame in
 * between; those that move or resize a collider run a frame before querying again.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using PhysicsQueries = Funfair.Platform.Physics.Physics;

namespace Funfair.Platform.Tests.Physics;

public class RaycastTests
{
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(0.999f, true)]
    [InlineData(1.001f, false)]
    [InlineData(1.01f, false)]
    public void A_short_downward_ray_finds_the_top_of_a_step_only_inside_its_edge(float x, bool grounded)
    {
        // A step 2 wide with its top at y = 1; rays 0.1 long from 0.05 above it, as a character's ground test.
        _scene.StaticBox("step", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        // The floor's top is at y = -4.5, far beyond a 0.1 ray from 1.05, so a ray past the step's
        // edge must miss altogether.
        _scene.StaticBox("floor", new Vector3(0, -5f, 0), new Vector3(20, 1, 20));

        bool hit = PhysicsQueries.Raycast(new Vector3(x, 1.05f, 0), -Vector3.UnitY, out RaycastHit result, 0.1f);

        Assert.Equal(grounded, hit);
        if (grounded)
        {
            Assert.Equal("step", result.Collider.Name);
            Assert.Equal(0.05f, result.Distance, 4);
            Assert.Equal(1f, result.Point.Y, 4);
            Assert.Equal(1f, result.Normal.Y, 4);
        }
    }

    [Fact]
    public void A_ray_reports_the_nearest_collider_with_point_normal_and_distance_in_world_units()
    {
        _scene.StaticBox("wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4));
        _scene.StaticBox("far wall", new Vector3(9, 0, 0), new Vector3(1, 4, 4));

        // An unnormalised direction still measures the distance in world units.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0.5f, 0), new Vector3(3, 0, 0), out RaycastHit hit));

        Assert.Equal("wall", hit.Collider.Name);
        // The wall spans x 4.5 to 5.5, so its near face is 4.5 away; a distance counted in lengths
        // of the direction vector would be 1.5.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(4.5f, 0.5f, 0), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 4);
        Assert.Null(hit.Rigidbody);
        // A limit of 4.4 ends 0.1 short of the face, so the ray must not report it.
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitX, 4.4f));
    }

    [Fact]
    public void A_ray_skips_trigger_volumes_and_colliders_it_starts_inside()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        _scene.TriggerBox("volume", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
        SceneObject character = _scene.Object("character", new Vector3(0, 0, 0));
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        capsule.Radius = 0.3f;
        character.AddComponent<Rigidbody>();

        // This ray starts inside the trigger volume, which spans y 0 to 1, and inside the
        // capsule's foot; the ground 0.05 below is the first thing it may report.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0.1f, 0.05f, 0.1f), -Vector3.UnitY, out RaycastHit hit, 0.1f));
        Assert.Equal("ground", hit.Collider.Name);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out hit));
        Assert.Equal("character", hit.Collider.Name);
        Assert.Same(character.GetComponent<Rigidbody>(), hit.Rigidbody);
        // The same ray with the capsule ignored goes on through the trigger volume, which lies in
        // its path, to the ground.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out hit, ignore: capsule));
        Assert.Equal("ground", hit.Collider.Name);
    }

    [Fact]
    public void A_ray_sees_only_the_layers_of_its_mask_and_by_default_not_Ignore_Raycast()
    {
        BoxCollider near = _scene.StaticBox("near", new Vector3(0, 2, 0), new Vector3(2, 1, 2));
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The near box has its top at y = 2.5, above the ground, so the ray would hit it first if
        // the default mask included this layer.
        near.SceneObject.Layer = Layers.IgnoreRaycast;

        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("ground", hit.Collider.Name);

        near.SceneObject.Layer = 9;
        // The mask has one bit per layer, so 1 << 9 selects layer 9 and leaves the ground out.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out hit, layerMask: 1 << 9));
        Assert.Equal("near", hit.Collider.Name);
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, layerMask: 1 << 10));
    }

    [Fact]
    public void Colliders_leave_ray_casts_when_deactivated_and_follow_their_transform_when_moved()
    {
        BoxCollider box = _scene.StaticBox("box", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));

        box.SceneObject.SetActive(false);
        // No frame has run since the deactivation, so the query must notice it without waiting for
        // a physics step.
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));

        box.SceneObject.SetActive(true);
        box.Transform.Position = new Vector3(10, 0, 0);
        _scene.Frames(1);
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        // From y = 5 down to the unit box's top at 0.5 is 4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_collider_is_scaled_by_its_objects_lossy_scale_and_offset_by_its_scaled_centre()
    {
        SceneObject parent = _scene.Object("parent", new Vector3(0, 0, 0));
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        SceneObject child = _scene.World.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var box = child.AddComponent<BoxCollider>();
        // The parent's scale of 2 applies to the child's offset as well as to this centre and the
        // box's edges: x = 1 becomes 2, and y = 1 becomes 2.
        box.Center = new Vector3(0, 1, 0);

        // World: centre (2, 2, 0), edge 2, so the top is at y = 3 and the box spans x 1..3.
        Assert.True(PhysicsQueries.Raycast(new Vector3(2.9f, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(7f, hit.Distance, 3);
        Assert.False(PhysicsQueries.Raycast(new Vector3(3.1f, 10, 0), -Vector3.UnitY));
    }

    [Fact]
    public void A_static_collider_that_stood_still_for_steps_follows_a_moved_parent_a_new_scale_centre_and_size()
    {
        SceneObject parent = _scene.Object("parent", Vector3.Zero);
        var box = _scene.World.CreateObject("child", parent.Transform).AddComponent<BoxCollider>();
        // Lets the collider stand idle for some steps first, so that the later changes must be
        // noticed on a collider that has already settled.
        _scene.Frames(3);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        parent.Transform.Position = new Vector3(10, 0, 0);
        _scene.Frames(1);
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        parent.Transform.LocalScale = new Vector3(1, 4, 1);
        _scene.Frames(1);
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out hit));
        // A unit box scaled by 4 in y reaches from -2 to 2, and 5 - 2 = 3.
        Assert.Equal(3f, hit.Distance, 3);

        box.Center = new Vector3(0, 0.25f, 0);
        _scene.Frames(1);
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out hit));
        // The centre offset is scaled too: 0.25 × 4 = 1 lifts the top from 2 to 3, leaving 2.
        Assert.Equal(2f, hit.Distance, 3);

        box.Size = new Vector3(1, 0.5f, 1);
        _scene.Frames(1);
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out hit));
        // The height is now 0.5 × 4 = 2 around a centre at y = 1, so the top is back at 2 and the
        // distance at 3.
        Assert.Equal(3f, hit.Distance, 3);
    }

    [Fact]
    public void A_sphere_cast_and_a_sphere_check_find_the_ground_below_a_character()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        SceneObject character = _scene.Object("character", new Vector3(0, 0, 0));
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        character.AddComponent<Rigidbody>();

        Assert.True(PhysicsQueries.SphereCast(new Vector3(0, 1, 0), 0.25f, -Vector3.UnitY, out RaycastHit hit, 2f, ignore: capsule));
        Assert.Equal("ground", hit.Collider.Name);
        // The distance is how far the sphere's centre travels: it starts at y = 1 and touches the
        // ground at 0.25. The 0.7 limit below stops just short of that.
        Assert.Equal(0.75f, hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.Equal(1f, hit.Normal.Y, 2);
        Assert.False(PhysicsQueries.SphereCast(new Vector3(0, 1, 0), 0.25f, -Vector3.UnitY, out _, 0.7f, ignore: capsule));

        // The centre is 0.2 above the ground with radius 0.25, so they overlap; at 0.3 a gap of
        // 0.05 is left.
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(0, 0.2f, 0), 0.25f, ignore: capsule));
        Assert.False(PhysicsQueries.CheckSphere(new Vector3(0, 0.3f, 0), 0.25f, ignore: capsule));
        // The same sphere without the ignore argument finds the character's own capsule, which is
        // why a ground test has to exclude it.
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(0, 0.3f, 0), 0.25f));
    }
}
