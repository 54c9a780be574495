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

    public ResourceLoaderTests() => ResourceLoader.AddSource(typeof(ResourceLoaderTests).Assembly);

    [Fact]
    public void A_shipped_resource_loads_by_name_into_public_fields()
    {
        Table table = ResourceLoader.Load<Table>("fixture-table")!;
        Assert.Equal(new[] { "one", "two" }, table.rows.Select(r => r.name));
        Assert.Equal(2, table.rows[1].value);
    }

    [Fact]
    public void A_missing_resource_gives_no_result()
    {
        Assert.Null(ResourceLoader.Load<Table>("no-such-resource"));
        Assert.Null(ResourceLoader.LoadText("no-such-resource"));
    }
}
