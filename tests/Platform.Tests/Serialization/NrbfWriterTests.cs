/*
 * Checks the bytes NrbfWriter produces for object graphs. Two tests compare whole outputs with a
 * layout written by hand through Bytes; others read the output back with the platform's
 * NrbfDecoder, which confirms that an independent reader agrees. Between them they cover ids and
 * references, structures written in place, runs of nulls, text encoding and values that must be
 * refused. The class descriptions at the top are shared, and the values given to an NrbfObject
 * must follow their member order.
 */
using System.Formats.Nrbf;
using Funfair.Platform.Serialization;

namespace Funfair.Platform.Tests.Serialization;

public class NrbfWriterTests
{
    /// <summary>
    /// The next member names the class itself, which lets the tests build chains of nodes.
    /// </summary>
    private static readonly NrbfClass Node = new("Node", "Lib", false,
        new NrbfMember("label", NrbfMemberType.String),
        new NrbfMember("next", NrbfMemberType.Class("Node", "Lib")),
        new NrbfMember("n", NrbfMemberType.Int32));

    /// <summary>
    /// The true marks this as a structure, so its values are written in place instead of by
    /// reference. The null means it has no library.
    /// </summary>
    private static readonly NrbfClass Pair = new("Pair", null, true,
        new NrbfMember("on", NrbfMemberType.Boolean),
        new NrbfMember("x", NrbfMemberType.Single));

    private static readonly NrbfClass Holder = new("Holder", null, false,
        new NrbfMember("items", NrbfMemberType.SystemClass("Pair[]")));

    [Fact]
    public void A_small_graph_is_laid_out_record_for_record()
    {
        string label = "a";
        // Both nodes carry the same label, so the second must refer back to the string already
        // written.
        var second = new NrbfObject(Node, label, null, 7);
        var root = new NrbfObject(Node, label, second, 5);

        byte[] expected = Bytes(w =>
        {
            w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0); // header, root id 1
            w.Write((byte)12); w.Write(2); w.Write("Lib");                      // library before its first record
            w.Write((byte)5); w.Write(1); w.Write("Node"); w.Write(3);          // class with members and types
            w.Write("label"); w.Write("next"); w.Write("n");
            // The kinds of all three members come first, then details only for those that need
            // them: a class name and library id for next, a primitive type for n, and nothing for
            // the string label.
            w.Write((byte)1); w.Write((byte)4); w.Write((byte)0);
            w.Write("Node"); w.Write(2); w.Write((byte)8);
            w.Write(2);
            w.Write((byte)6); w.Write(3); w.Write("a");                          // string inline, id 3
            // The second node is not nested here. The root finishes with its own n first, and the
            // node's record follows with the id promised by this reference.
            w.Write((byte)9); w.Write(4);                                        // next object: reference, id 4
            w.Write(5);
            // The 4 is the new object's id and the 1 points to the object whose class description
            // is reused, so names and types are not repeated.
            w.Write((byte)1); w.Write(4); w.Write(1);                            // same class again: class with id
            w.Write((byte)9); w.Write(3);                                        // the string seen before (number 5 unused)
            w.Write((byte)10);                                                   // null
            w.Write(7);
            w.Write((byte)11);
        });

        Assert.Equal(expected, Write(root));
    }

    [Fact]
    public void Structures_are_written_inline_under_negative_ids()
    {
        // Holder is a class and takes id 1, and its array takes id 2. The structures continue the
        // same count with the sign turned, as -3 and -4.
        var holder = new NrbfObject(Holder, new NrbfArray(NrbfMemberType.SystemClass("Pair"),
            new NrbfObject(Pair, true, 1.5f), new NrbfObject(Pair, false, -2f)));

        byte[] expected = Bytes(w =>
        {
            w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
            w.Write((byte)4); w.Write(1); w.Write("Holder"); w.Write(1);          // system class: no library
            w.Write("items"); w.Write((byte)3); w.Write("Pair[]");
            w.Write((byte)9); w.Write(2);
            w.Write((byte)7); w.Write(2); w.Write((byte)0); w.Write(1); w.Write(2); // single array, rank 1, length 2
            w.Write((byte)3); w.Write("Pair");
            w.Write((byte)4); w.Write(-3); w.Write("Pair"); w.Write(2);           // first structure, inline
            // Two primitive members: both kinds come first, then the primitive types, 1 for
            // Boolean and 11 for Single. This 11 is unrelated to the one that ends the stream.
            w.Write("on"); w.Write("x"); w.Write((byte)0); w.Write((byte)0); w.Write((byte)1); w.Write((byte)11);
            w.Write(true); w.Write(1.5f);
            w.Write((byte)1); w.Write(-4); w.Write(-3);                            // second: class with id
            w.Write(false); w.Write(-2f);
            w.Write((byte)11);
        });

        byte[] bytes = Write(holder);
        Assert.Equal(expected, bytes);
        var items = (SZArrayRecord<SerializationRecord>)NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).GetArrayRecord("items")!;
        Assert.Equal(-2f, ((ClassRecord)items.GetArray()[1]!).GetSingle("x"));
    }

    /// <summary>
    /// A single null has its own one-byte record. From 2 to 255 the count fits in one byte, and
    /// from 256 it takes four, lowest byte first: 1000 is 3 * 256 + 232, so E8 03 00 00.
    /// </summary>
    [Theory]
    [InlineData(1, new byte[] { 10 })]
    [InlineData(2, new byte[] { 13, 2 })]
    [InlineData(255, new byte[] { 13, 255 })]
    [InlineData(256, new byte[] { 14, 0, 1, 0, 0 })]
    [InlineData(1000, new byte[] { 14, 0xE8, 3, 0, 0 })]
    public void Runs_of_nulls_in_an_array_are_counted(int run, byte[] runRecord)
    {
        // A node at either end encloses the run, so its start and end can be found in the bytes.
        var elements = new object?[run + 2];
        elements[0] = new NrbfObject(Node, "first", null, 1);
        elements[^1] = new NrbfObject(Node, "last", null, 2);
        var box = new NrbfObject(new NrbfClass("Box", "Lib", false,
            new NrbfMember("nodes", NrbfMemberType.Class("Node[]", "Lib"))), new NrbfArray(NrbfMemberType.Class("Node", "Lib"), elements));

        byte[] bytes = Write(box);

        // Box 1, library 2, array 3, then the two nodes 4 and 5 with the run between their references.
        byte[] elementsRecords = [9, 4, 0, 0, 0, .. runRecord, 9, 5, 0, 0, 0];
        // IndexOf gives -1 when the sequence is absent, and 0 is impossible because the header
        // comes first.
        Assert.True(bytes.AsSpan().IndexOf(elementsRecords) > 0);
        var nodes = (SZArrayRecord<SerializationRecord>)NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).GetArrayRecord("nodes")!;
        SerializationRecord?[] decoded = nodes.GetArray();
        Assert.Equal(run + 2, decoded.Length);
        Assert.All(decoded[1..^1], Assert.Null);
        Assert.Equal("last", ((ClassRecord)decoded[^1]!).GetString("label"));
    }

    [Fact]
    public void An_object_reached_twice_is_written_once()
    {
        // This node is reachable through root's next and through the box's b. The decoder returns
        // the same record for both only if they refer to one id.
        var shared = new NrbfObject(Node, "shared", null, 3);
        var root = new NrbfObject(Node, "root", shared, 1);
        var box = new NrbfObject(new NrbfClass("Box", "Lib", false,
                new NrbfMember("a", NrbfMemberType.Class("Node", "Lib")),
                new NrbfMember("b", NrbfMemberType.Class("Node", "Lib"))),
            root, shared);

        ClassRecord decoded = NrbfDecoder.DecodeClassRecord(new MemoryStream(Write(box)));

        ClassRecord viaRoot = decoded.GetClassRecord("a")!.GetClassRecord("next")!;
        ClassRecord direct = decoded.GetClassRecord("b")!;
        Assert.Same(viaRoot, direct);
        Assert.Equal(3, direct.GetInt32("n"));
    }

    [Fact]
    public void Text_is_length_prefixed_utf8()
    {
        // In UTF-8 this is 100 * 2 + 4 = 204 bytes but only 102 chars, so a prefix that counted
        // chars would be wrong. Above 127 the prefix also needs a second byte.
        string name = new string('ä', 100) + "🎡";
        ClassRecord decoded = NrbfDecoder.DecodeClassRecord(new MemoryStream(Write(new NrbfObject(Node, name, null, 0))));
        Assert.Equal(name, decoded.GetString("label"));
    }

    /// <summary>
    /// Each row gives label, next and n in that order, with one value that does not match its
    /// member's type.
    /// </summary>
    public static TheoryData<object?[]> BadValues => new()
    {
        new object?[] { 5, null, 1 },             // a number for a string
        new object?[] { "x", "y", 1 },            // a string for a class
        new object?[] { "x", null, 1.5f },        // a float for an Int32
        new object?[] { "x", null, null },        // a null primitive
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_does_not_fit_its_member_is_refused(object?[] values)
    {
        Assert.Throws<ArgumentException>(() => Write(new NrbfObject(Node, values)));
    }

    [Fact]
    public void A_structure_cannot_be_the_root()
    {
        // Pair is used successfully as an array element above; only its place as the root is
        // refused.
        Assert.Throws<ArgumentException>(() => Write(new NrbfObject(Pair, true, 1f)));
    }

    private static byte[] Write(NrbfObject root)
    {
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, root);
        return stream.ToArray();
    }

    /// <summary>
    /// BinaryWriter writes integers lowest byte first and strings as UTF-8 after a seven-bit
    /// length, which is what the format uses, so the expected bytes can be written value by value.
    /// </summary>
    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        writer.Flush();
        return stream.ToArray();
    }
}
