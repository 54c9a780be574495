/*
 * Checks that a World holds one object per type, made on first request by the function given to
 * GetOrAdd, and that such objects join its frame passes in the order they were made. The small
 * systems here write their names to a Journal that is itself kept in the world, so the order of
 * its lines is the order of the ticks.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

public class WorldSystemsTests
{
    private sealed class Journal
    {
        public readonly List<string> Lines = new();
    }

    /// <summary>
    /// The first tick creates the Journal and later ones find it. Early, Needed and Late wrap a
    /// Ticker because the world tells its objects apart by type; the inner Ticker is not
    /// registered, so it runs only through its owner.
    /// </summary>
    private sealed class Ticker(World world, string name) : IFrameSystem
    {
        public void Tick(float deltaTime) => world.GetOrAdd(static _ => new Journal()).Lines.Add(name);
    }

    private sealed class Early(World world) : IFrameSystem
    {
        private readonly Ticker _inner = new(world, "early");
        public void Tick(float deltaTime) => _inner.Tick(deltaTime);
    }

    // Made from Late's create, so it joins the passes before Late does.
    private sealed class Needed(World world) : IFrameSystem
    {
        private readonly Ticker _inner = new(world, "needed");
        public void Tick(float deltaTime) => _inner.Tick(deltaTime);
    }

    private sealed class Late(World world) : IFrameSystem, IFixedStepSystem
    {
        private readonly Ticker _inner = new(world, "late");
        public int FixedSteps;
        public void Tick(float deltaTime) => _inner.Tick(deltaTime);
        public void FixedStep(float deltaTime) => FixedSteps++;
    }

    [Fact]
    public void A_world_makes_one_of_each_on_first_use_and_another_world_has_its_own()
    {
        var world = new World();
        Assert.Null(world.Get<Journal>());

        Journal journal = world.GetOrAdd(static _ => new Journal());

        // The throwing function proves that a second request does not run its create function.
        Assert.Same(journal, world.GetOrAdd<Journal>(static _ => throw new InvalidOperationException("made twice")));
        Assert.Same(journal, world.Get<Journal>());
        Assert.NotSame(journal, new World().GetOrAdd(static _ => new Journal()));
    }

    [Fact]
    public void Systems_join_the_frame_passes_in_the_order_they_were_made()
    {
        var world = new World();
        world.GetOrAdd(static w => new Early(w));
        Late late = world.GetOrAdd(static w =>
        {
            w.GetOrAdd(static inner => new Needed(inner));
            return new Late(w);
        });

        // One step of 0.05 ticks the frame systems once but covers two fixed steps, so the two
        // counts differ.
        world.Step(0.05f);

        Assert.Equal(new[] { "early", "needed", "late" }, world.Get<Journal>()!.Lines);
        Assert.Equal(2, late.FixedSteps);
    }

    [Fact]
    public void A_lookup_allocates_nothing()
    {
        var world = new World();
        // Creating the Journal beforehand leaves only lookups to be measured. The static lambda
        // captures nothing, so its delegate is cached and reused.
        world.GetOrAdd(static _ => new Journal());
        Journal? found = null;
        long bytes = Funfair.Tests.Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 100; i++) found = world.GetOrAdd(static _ => new Journal());
        });
        Assert.NotNull(found);
        Assert.Equal(0, bytes);
    }
}
