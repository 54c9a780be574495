/*
 * Reads the slots and pairs of the physics world's pair table to check that it grows with a crowd
 * and shrinks again afterwards. Static boxes that overlap one another must not add pairs, and the
 * slot count must match what PairTableTrim works out for the pairs present.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

/// <summary>The engine's table of overlapping pairs, which every step walks whole, is kept to the size its pairs need.</summary>
public class PairTableTests
{
    [Fact]
    public void Overlapping_scenery_lists_no_pairs_and_the_table_stays_small()
    {
        Assert.True(PairTableTrim.Available, "the physics engine no longer offers the resize the trim uses");
        var scene = new PhysicsScene();
        scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 20));
        // A fence of posts, each overlapping the next and the ground: static pairs all.
        for (int i = 0; i < 300; i++) scene.StaticBox($"post {i}", new Vector3(i * 0.5f - 75, 0.5f, 5), new Vector3(0.8f, 1.5f, 0.3f));
        scene.Ball("ball", new Vector3(0, 3, 0));
        scene.Frames(60);
        (int slots, int pairs) = scene.Physics.PairTable;
        // Posts 0.8 m wide stand 0.5 m apart and reach 0.25 m into the ground, so hundreds of
        // static overlaps exist; the one pair counted is the ball on the ground.
        Assert.Equal(1, pairs);
        Assert.Equal(PairTableTrim.SmallestSize, slots);
    }

    [Fact]
    public void A_crowd_that_overfills_the_table_keeps_every_contact_and_the_table_fits_again_when_it_leaves()
    {
        var scene = new PhysicsScene();
        scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var balls = new List<Rigidbody>();
        for (int x = 0; x < 15; x++)
        {
            for (int z = 0; z < 12; z++) balls.Add(scene.Ball($"ball {x} {z}", new Vector3(x * 3 - 21, 1.5f, z * 3 - 17)));
        }
        scene.Frames(120);

        (int slots, int pairs) = scene.Physics.PairTable;
        Assert.True(pairs >= balls.Count, $"{pairs} pairs for {balls.Count} balls on the ground");
        Assert.Equal(PairTableTrim.FittingSize(pairs), slots);
        // A ball whose contact was dropped would fall through the ground.
        foreach (Rigidbody ball in balls) Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        foreach (Rigidbody ball in balls) scene.World.Destroy(ball.SceneObject);
        scene.Frames(600);
        Assert.Equal(PairTableTrim.SmallestSize, scene.Physics.PairTable.Slots);
    }

    /// <summary>
    /// The rows agree with four slots a pair, rounded up to a power of two and not under 256: 64 ×
    /// 4 = 256 just fits, 65 × 4 = 260 needs 512, and 180 × 4 = 720 needs 1024.
    /// </summary>
    [Theory]
    [InlineData(0, 256)]
    [InlineData(22, 256)]
    [InlineData(64, 256)]
    [InlineData(65, 512)]
    [InlineData(180, 1024)]
    public void The_fitting_size_leaves_room_for_the_pairs_to_double(int pairs, int size) =>
        Assert.Equal(size, PairTableTrim.FittingSize(pairs));
}
