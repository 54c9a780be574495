/*
 * Checks that a ResourceLoader belongs to one World, with its own sources and its own loaded
 * objects, and fills plain classes from resources embedded in this test assembly.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

public class ResourceLoaderTests
{
    public sealed class Table
    {
        public Row[] rows = Array.Empty<Row>();
    }

    public sealed class Row
    {
        public string name = "";
        public int value;
    }

    private readonly World _world = new();

    /// <summary>
    /// Tests call For(_world) again instead of keeping the loader, so the source added here has to
    /// stay with the world.
    /// </summary>
    public ResourceLoaderTests() => ResourceLoader.For(_world).AddSource(typeof(ResourceLoaderTests).Assembly);

    [Fact]
    public void A_shipped_resource_loads_by_name_into_public_fields()
    {
        Table table = ResourceLoader.For(_world).Load<Table>("fixture-table")!;
        Assert.Equal(new[] { "one", "two" }, table.rows.Select(r => r.name));
        Assert.Equal(2, table.rows[1].value);
    }

    [Fact]
    public void A_missing_resource_gives_no_result()
    {
        Assert.Null(ResourceLoader.For(_world).Load<Table>("no-such-resource"));
        Assert.Null(ResourceLoader.For(_world).LoadText("no-such-resource"));
    }

    [Fact]
    public void A_world_holds_what_it_loaded_and_another_world_has_its_own()
    {
        var other = new World();
        ResourceLoader.For(other).AddSource(typeof(ResourceLoaderTests).Assembly);

        Table first = ResourceLoader.For(_world).Load<Table>("fixture-table")!;
        // Changing the loaded object makes sharing visible: the same world returns this very
        // instance, while the other world still reads 1 from its own load.
        first.rows[0].value = 99;

        Assert.Same(first, ResourceLoader.For(_world).Load<Table>("fixture-table"));
        Assert.Equal(1, ResourceLoader.For(other).Load<Table>("fixture-table")!.rows[0].value);
        // A world without an added source finds nothing, even though others have already loaded
        // the table.
        Assert.Null(ResourceLoader.For(new World()).Load<Table>("fixture-table"));
    }
}
