extern alias reference;

using FsCheck.Xunit;

/// <summary>Files that the standard formatter wrote for earlier installations load through our reader.</summary>
public class ReferenceFileTests
{
    [Theory]
    [MemberData(nameof(SampleStates.Names), MemberType = typeof(SampleStates))]
    public void A_file_written_by_the_reference_loads_with_every_member_intact(string state)
    {
        GameData expected = SampleStates.Get(state);
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(expected));

        GameData? loaded = GameDataFormat.Read(new MemoryStream(file));

        Assert.NotNull(loaded);
        ReferenceGraph.AssertSame(expected, loaded);
    }

    [Fact]
    public void The_library_is_accepted_with_its_version_culture_and_key_token()
    {
        byte[] file = ReferenceFormatter.Serialize(new reference::GameData());
        Assert.Contains("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"u8.ToArray(), Split(file));

        Assert.NotNull(GameDataFormat.Read(new MemoryStream(file)));
    }

    [Fact]
    public void A_file_that_names_the_module_alone_for_its_objects_loads()
    {
        // With a binder the formatter names objects' library as told and member types' library in full: two libraries.
        GameData expected = SampleStates.Get("a game under way");
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(expected), new ModuleNameBinder());

        GameData? loaded = GameDataFormat.Read(new MemoryStream(file));

        Assert.NotNull(loaded);
        ReferenceGraph.AssertSame(expected, loaded);
    }

    [Property(Arbitrary = new[] { typeof(StateArbitrary) })]
    public void Any_state_the_reference_writes_loads_unchanged(GameData state)
    {
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(state));

        GameData? loaded = GameDataFormat.Read(new MemoryStream(file));

        Assert.NotNull(loaded);
        ReferenceGraph.AssertSame(state, loaded);
    }

    // The library record's name, as UTF-8 bytes, to look for in a file.
    private static IEnumerable<byte[]> Split(byte[] file)
    {
        const int nameStart = 17 + 5 + 1;
        int length = file[nameStart - 1];
        yield return file.AsSpan(nameStart, length).ToArray();
    }
}
