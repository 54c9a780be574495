using System.Numerics;

namespace Funfair.Game.Tests;

/// <summary>Walks into the park's fixed things: each stops the player, or lets them by, as it is drawn.</summary>
public class ParkColliderTests : IClassFixture<ParkColliderTests.Park>
{
    public sealed class Park
    {
        public Park()
        {
            World = new ParkWorld();
            World.Frames(1);
            Walker = ParkWalker.Create(World);
        }

        internal ParkWorld World { get; }
        internal ParkWalker Walker { get; }
    }

    private readonly Park _park;

    public ParkColliderTests(Park park) => _park = park;

    /// <summary>
    /// Each row: where the walk starts (x, z), its direction, how far ahead the drawn face is, whether
    /// the walker jumps as it sets off, and whether the thing stops it there.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, bool, bool> Walks => new()
    {
        { "a turnstile's arms shut its lane", 1.2f, -92f, 0f, -1f, 2.9f, false, true },
        { "the arm beside the outer turnstile shuts the last gap to the pillar", 5.4f, -92f, 0f, -1f, 2.9f, false, true },
        { "the turnstile's own post", 0f, -92f, 0f, -1f, 2.4f, false, true },
        { "the east fence", 107f, 20f, 1f, 0f, 2.85f, false, true },
        { "the fence is too high to jump", 107f, 20f, 1f, 0f, 2.85f, true, true },
        { "the fountain's rim", 0f, -9f, 0f, 1f, 3.5f, false, true },
        { "the fountain's rim is low enough to jump onto", 0f, -6.6f, 0f, 1f, 1.1f, true, false },
        { "a bench along the avenue", -4.5f, -78f, -1f, 0f, 2.15f, false, true },
        { "a litter bin along the avenue", -4f, -74.5f, -1f, 0f, 2.06f, false, true },
        { "the ice cream stall", -5f, -68f, -1f, 0f, 3.8f, false, true },
        { "the car park goes on to the road's far side", 0f, -112f, 0f, -1f, 14.8f, false, true },
        { "the road's barrier where it leaves to the west", -38f, -122f, -1f, 0f, 6.32f, false, true },
        { "the hedge east of the car park", 38f, -105f, 1f, 0f, 6f, false, true },
        { "the lawn under a tree's crown is open", 0f, 0f, 0f, 0f, 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walking_into_a_fixed_thing_of_the_park_stops_or_passes_as_drawn(string what, float x, float z, float dx, float dz, float face, bool jump, bool stops)
    {
        var start = new Vector3(x, 0f, z);
        var direction = new Vector3(dx, 0f, dz);
        if (direction == Vector3.Zero) (start, direction, face) = PastATree();
        ParkWalker walker = _park.Walker;
        walker.run = false;
        walker.StartAt(start, direction, jump);
        _park.World.Frames(ParkWorldFrames(face + 2f));

        float travelled = Vector3.Dot(walker.Transform.Position - start, Vector3.Normalize(direction));
        if (stops)
        {
            Assert.InRange(travelled, face - 0.35f - 0.1f, face - 0.35f + 0.02f);
        }
        else
        {
            Assert.True(travelled > face + 0.5f, $"{what}: stopped after {travelled} m");
        }
    }

    private static int ParkWorldFrames(float metresAtWalkingPace) => (int)(metresAtWalkingPace / 2f / ParkWorld.FrameTime) + 30;

    /// <summary>A walk that passes one metre beside the trunk of the first tree of the park, under its crown.</summary>
    private static (Vector3 Start, Vector3 Direction, float Face) PastATree()
    {
        Vector3 trunk = Trees.InsidePark[0];
        return (trunk + new Vector3(1f, 0f, -3f), Vector3.UnitZ, 3f);
    }
}
