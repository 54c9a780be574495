/*
 * Checks how Transform derives world pose, directions and sibling order, and how EulerAngles
 * converts degrees to rotations and back. Apart from the round trip, which only calls EulerAngles,
 * a test builds its own World, creates objects through it, changes a Transform and compares the
 * outcome with a value worked out by hand. The conventions held here are +z forward, +y up, +x
 * right, and a positive yaw that turns forward from +z towards +x. Vectors go through Near because
 * rotations leave small float errors.
 */
using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the three components share one tolerance of 1e-4. The round trip
    /// test passes degrees through it as well.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_combine_the_parents_position_rotation_and_scale()
    {
        var world = new World();
        SceneObject parent = world.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        SceneObject child = world.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale applies first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the
        // yaw of 90 turns that to (2, 0, 0), and the parent's position makes it (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        // Setting the world position runs the same steps backwards: (10, 4, 0) less the parent's
        // position is (0, 4, 0), the yaw leaves y alone, and halving gives (0, 2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right turns forward to +x
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var world = new World();
        Transform t = world.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // The angles must come back in the form they went in, so 350 has to return as 350 and not
        // as the equal turn of -10.
        Vector3 back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        Near(new Vector3(x, y, z), back);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_keeps_up_up()
    {
        var world = new World();
        Transform t = world.CreateObject("o").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 5));
        Near(Vector3.UnitZ, t.Forward);
        // From (1, 1, 1) this target lies straight along -x. With up still +y, the right-hand side
        // is then +z.
        t.LookAt(new Vector3(-3, 1, 1));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        Near(Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var world = new World();
        Transform parent = world.CreateObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        Transform child = world.CreateObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);
        // Without the second argument the world position is kept, so the local values have to be
        // recomputed against the moved and turned parent.
        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.Position);
        child.SetParent(null, worldPositionStays: false);
        // A transform as its own parent would close a loop in the hierarchy, so the call throws.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
    }

    [Theory]
    [InlineData(10f, 1f, 0f, 30f, 40f)]          // towards +x: limited to 30 of the 80 degrees needed
    [InlineData(10f, 1f, 0f, 200f, 90f)]         // enough to arrive
    [InlineData(170f, -1f, -0.0001f, 20f, -170f)] // the short way, across 180
    public void TurnTowards_stands_the_object_upright_and_turns_it_by_at_most_the_limit(float startYaw, float dx, float dz, float limit, float endYaw)
    {
        var world = new World();
        Transform t = world.CreateObject("o").Transform;
        // The pitch of 25 and roll of 10 are there to be removed: the turn must leave the object
        // upright whatever the limit on its yaw.
        t.LocalEulerAngles = new Vector3(25f, startYaw, 10f);

        // The height of 3 in the direction must not tilt the object. In the last case the target
        // heading is about -90, so from 170 the short way is up through 180, and 20 degrees of it
        // end at 190, which is -170.
        t.TurnTowards(new Vector3(dx, 3f, dz), limit);

        Near(Vector3.UnitY, t.Up);
        // Wrapping the difference makes 190 and -170 count as equal.
        Assert.Equal(0f, EulerAngles.WrapSigned(EulerAngles.YawOf(t.Forward) - endYaw), 3);
    }

    [Fact]
    public void TurnTowards_a_direction_with_no_heading_leaves_the_object_alone()
    {
        var world = new World();
        Transform t = world.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(25f, 45f, 10f);
        Quaternion before = t.Rotation;

        // Straight up has no horizontal part to take a yaw from, so even the pitch and roll stay;
        // the comparison below is exact, without a tolerance.
        t.TurnTowards(Vector3.UnitY, 90f);

        Assert.Equal(before, t.Rotation);
    }

    [Fact]
    public void Rotating_around_a_point_swings_the_position_and_turns_the_object_alike()
    {
        var world = new World();
        Transform t = world.CreateObject("o").Transform;
        t.Position = new Vector3(5f, 1f, 0f);

        // The axis has length 2 to show that its length does not change the angle. The offset from
        // the point, (2, 1, 0), swings to (0, 1, -2), which puts the object at (3, 1, -2).
        t.RotateAround(new Vector3(3f, 0f, 0f), Vector3.UnitY * 2f, 90f);

        Near(new Vector3(3f, 1f, -2f), t.Position);
        Near(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void Translating_moves_along_the_objects_own_axes_or_the_worlds()
    {
        var world = new World();
        Transform t = world.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        t.Translate(new Vector3(0f, 0f, 2f));
        Near(new Vector3(2f, 0f, 0f), t.Position);
        // The object faces +x, so the first move went along x; this one ignores the yaw and adds 2
        // to the world's z.
        t.Translate(new Vector3(0f, 0f, 2f), relativeToSelf: false);
        Near(new Vector3(2f, 0f, 2f), t.Position);
        Near(new Vector3(0f, 0f, 1f), t.InverseTransformDirection(Vector3.UnitX));
        Near(Vector3.UnitX, t.TransformDirection(t.InverseTransformDirection(Vector3.UnitX)));
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed_and_a_top_object_has_none()
    {
        var world = new World();
        Transform parent = world.CreateObject("p").Transform;
        Transform a = world.CreateObject("a", parent).Transform;
        Transform b = world.CreateObject("b", parent).Transform;
        Transform c = world.CreateObject("c", parent).Transform;

        // The children start as a, b, c in order of creation. Moving a to the end gives b, c, a,
        // and moving c to the front then gives c, b, a.
        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, parent.Children);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, b, a }, parent.Children);
        Assert.Equal((0, 1, 2), (c.GetSiblingIndex(), b.GetSiblingIndex(), a.GetSiblingIndex()));
        // An object with no parent has no list to move in: the call is accepted and the index
        // stays 0.
        parent.SetAsLastSibling();
        Assert.Equal(0, parent.GetSiblingIndex());
    }
}
