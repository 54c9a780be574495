/*
 * Checks GameDataFormat.Write against BinaryFormatter in two ways: the formatter must read our
 * bytes back to the same state, and our bytes must equal its own. Apart from the defaults test,
 * the tests shape a GameData and hand it to AssertMatchesReference, which makes both checks. The
 * formatter names the library in full, so WithLibraryName puts the module name into its output
 * before the bytes are compared.
 */
extern alias reference;

using FsCheck.Xunit;

/// <summary>Our writer produces what the standard formatter produces, and the formatter reads it back.</summary>
public class WriterCompatibilityTests
{
    [Fact]
    public void The_defaults_are_byte_for_byte_what_the_reference_writes()
    {
        byte[] ours = Write(new GameData());
        // Built by the reference constructor and not copied with ToReference, so the defaults of
        // both GameData classes must agree as well.
        byte[] reference = ReferenceFormatter.Serialize(new reference::GameData());

        Assert.Equal(ReferenceFormatter.WithLibraryName(reference, "Assembly-CSharp"), ours);
    }

    [Theory]
    [MemberData(nameof(SampleStates.Names), MemberType = typeof(SampleStates))]
    public void Each_state_matches_the_reference_bytes_and_reads_back_equal(string state)
    {
        GameData data = SampleStates.Get(state);
        AssertMatchesReference(data);
    }

    /// <summary>
    /// The cases are a single null, runs of two and three with characters between them, and a
    /// roster of 11 nulls.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 1, 5, 6, 7 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void Missing_characters_are_written_as_the_reference_writes_them(int[] missing)
    {
        // Not a state the game makes; it pins the encoding of nulls and of runs of them.
        var data = new GameData();
        foreach (int i in missing) data.gunsData[i] = null!;
        AssertMatchesReference(data);
    }

    /// <summary>
    /// A run of up to 255 nulls fits a record with a one-byte count; from 256 the format uses one
    /// with a four-byte count, so these values test both sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(300)]
    public void Long_runs_of_nulls_are_written_as_the_reference_writes_them(int run)
    {
        var data = new GameData();
        // One character at each end encloses the run: for 255 the array has 257 slots, with 1 to
        // 255 null.
        var roster = new CharacterData[run + 2];
        roster[0] = data.gunsData[0];
        roster[^1] = data.gunsData[1];
        data.gunsData = roster;
        AssertMatchesReference(data);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(2, 9)]
    public void A_character_listed_twice_is_written_once_as_the_reference_writes_it(int first, int again)
    {
        var data = new GameData();
        data.gunsData[again] = data.gunsData[first];
        AssertMatchesReference(data);
    }

    [Fact]
    public void A_missing_name_is_written_as_the_reference_writes_it()
    {
        var data = new GameData();
        // The random states exclude null names, so this case needs its own test.
        data.gunsData[4].name = null!;
        AssertMatchesReference(data);
    }

    [Property(Arbitrary = new[] { typeof(StateArbitrary) })]
    public void Any_state_we_write_is_what_the_reference_writes(GameData state) => AssertMatchesReference(state);

    private static void AssertMatchesReference(GameData data)
    {
        byte[] ours = Write(data);
        // Deserialize also asserts that the formatter consumed the whole stream, so extra bytes at
        // the end fail here. Reading back first reports a wrong member by its value, before the
        // byte comparison.
        reference::GameData back = ReferenceFormatter.Deserialize(ours);
        ReferenceGraph.AssertSame(data, back);

        byte[] reference = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(data));
        Assert.Equal(ReferenceFormatter.WithLibraryName(reference, "Assembly-CSharp"), ours);
    }

    private static byte[] Write(GameData data)
    {
        using var stream = new MemoryStream();
        GameDataFormat.Write(stream, data);
        return stream.ToArray();
    }
}
