using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using PhysicsQueries = Funfair.Platform.Physics.Physics;

namespace Funfair.Game.Tests;

/// <summary>
/// The park's camera, set up as the mission sets it up, looking at the player from 24 headings
/// beside every wall, stall, tree, post and fence run of the park.
/// </summary>
public class CameraSweepTests
{
    private const int Headings = 24;
    private const float PlayerRadius = 0.35f;

    [Fact]
    public void Beside_everything_solid_in_the_park_the_camera_sees_the_player_from_every_heading_and_is_inside_nothing()
    {
        var park = new ParkWorld();
        park.Frames(1);
        FreeLookCameraRig rig = null!;
        CapsuleCollider body = null!;
        SceneObject player = null!;
        park.World.Build(() =>
        {
            player = park.World.CreateObject("Player");
            body = player.AddComponent<CapsuleCollider>();
            body.Radius = PlayerRadius;
            body.Height = 1.8f;
            body.Center = new Vector3(0f, 0.9f, 0f);
            rig = ThemeParkScene.BuildCameraRig(park.World);
            rig.Follow = player.Transform;
        });
        List<Vector3> spots = SpotsBesideSolids(park.World);
        // Guards against a sweep that passes because it found little to check. Over 300 places
        // mean more than 7,200 views.
        Assert.True(spots.Count > 300, $"only {spots.Count} places to stand");
        // Only the camera rig runs: the sweep looks at the view, not at the park's life.
        foreach (SceneObject o in park.World.Objects)
        {
            foreach (Component c in o.Components)
            {
                // Colliders stay enabled because the physics queries need them, and the rig and
                // camera because they produce the view.
                if (c is not Collider and not FreeLookCameraRig and not Camera) c.Enabled = false;
            }
        }

        int mask = rig.CollisionMask;
        var failures = new List<string>();
        foreach (Vector3 spot in spots)
        {
            player.Transform.Position = spot;
            for (int h = 0; h < Headings; h++)
            {
                // Headings are 15 degrees apart: 0, 15 and so on up to 345.
                rig.Yaw = h * 360f / Headings;
                // The new place and yaw must be set before the cut, and the camera is read after
                // the step that follows it.
                rig.Cut();
                park.Frames(1);
                Vector3 camera = rig.Camera!.Transform.Position;
                Vector3 aim = spot + rig.TargetOffset;
                if (PhysicsQueries.CheckSphere(camera, 0.1f, mask, body)) failures.Add($"at {spot} heading {rig.Yaw}: camera {camera} inside something");
                Vector3 toAim = aim - camera;
                float gap = toAim.Length();
                // The gap is tested first, so the division that makes the unit direction never
                // runs on a length near zero. The ray ends at the aim point, so things behind the
                // player do not count.
                if (gap > 0.05f && PhysicsQueries.Raycast(camera, toAim / gap, out RaycastHit hit, gap, mask, body))
                {
                    failures.Add($"at {spot} heading {rig.Yaw}: {hit.Collider.Name} between camera {camera} and player");
                }
                if (gap < 1f) failures.Add($"at {spot} heading {rig.Yaw}: camera only {gap:0.00} m from the player");
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {spots.Count * Headings} views fail, for example:\n" + string.Join("\n", failures.Take(15)));
    }

    /// <summary>
    /// Free places where the player can stand against the side of each solid thing of the park:
    /// the middle of each face of a box (every 15 m along a long one) and four sides of a post.
    /// </summary>
    private static List<Vector3> SpotsBesideSolids(World world)
    {
        var spots = new List<Vector3>();
        var colliders = new List<Collider>();
        world.FindAll(colliders);
        foreach (Collider c in colliders)
        {
            // Skips what does not block, what hangs on a rigidbody and what lies on another layer.
            if (c.IsTrigger || c.AttachedRigidbody is not null || c.SceneObject.Layer != Layers.Default) continue;
            Transform t = c.Transform;
            Vector3 centre = Vector3.Transform(c.Center, t.LocalToWorldMatrix);
            switch (c)
            {
                // Boxes 20 m or taller, or 400 m or wider, give no places. The limits apply to the
                // size before scaling; the next line applies the scale.
                case BoxCollider box when box.Size.Y < 20f && box.Size.X < 400f:
                    Vector3 size = box.Size * Vector3.Abs(t.LossyScale);
                    for (int axis = 0; axis < 2; axis++)
                    {
                        Vector3 across = axis == 0 ? t.Right : t.Forward;
                        Vector3 along = axis == 0 ? t.Forward : t.Right;
                        float half = (axis == 0 ? size.X : size.Z) * 0.5f;
                        float length = axis == 0 ? size.Z : size.X;
                        // At least one place per face, and one more for each further full 15 m: a
                        // 10 m face gets one, a 40 m face two.
                        int count = Math.Max(1, (int)(length / 15f));
                        for (int k = 0; k < count; k++)
                        {
                            // Centres each place in its equal share of the face. With 40 m and two
                            // places the offsets are -10 and 10; a single place has offset 0.
                            float offset = (k + 0.5f) / count * length - length * 0.5f;
                            // Covers both opposite faces. The distance leaves 5 cm between body
                            // and face: a wall 1 m thick puts the player 0.9 m from its middle.
                            for (int side = -1; side <= 1; side += 2) Add(centre + across * side * (half + PlayerRadius + 0.05f) + along * offset);
                        }
                    }
                    break;
                case CapsuleCollider post:
                    for (int k = 0; k < 4; k++)
                    {
                        (float sin, float cos) = MathF.SinCos(k * MathF.PI / 2f);
                        // Quarter turns give the four sides, with the same 5 cm clearance as for
                        // boxes.
                        Add(centre + new Vector3(sin, 0f, cos) * (post.Radius + PlayerRadius + 0.05f));
                    }
                    break;
            }
        }
        return spots;

        void Add(Vector3 at)
        {
            // Drops the height, so places beside raised or sunken colliders still end up on the
            // ground at y = 0.
            var foot = new Vector3(at.X, 0f, at.Z);
            bool inPark = foot.X > ParkLayout.FenceWest && foot.X < ParkLayout.FenceEast && foot.Z > ParkGround.WalkableSouth && foot.Z < ParkLayout.FenceNorth;
            if (!inPark) return;
            // Where a player's body fits, standing on the ground.
            if (PhysicsQueries.CheckSphere(foot + new Vector3(0f, 0.4f, 0f), PlayerRadius - 0.02f)) return;
            // Together the spheres probe heights of 0.07 to 0.73 m and 1.12 to 1.78 m. The lower
            // one starts above the ground so the floor does not count as an obstacle, and the
            // radius is 2 cm less than the player's.
            if (PhysicsQueries.CheckSphere(foot + new Vector3(0f, 1.45f, 0f), PlayerRadius - 0.02f)) return;
            spots.Add(foot);
        }
    }
}
