/*
 * Checks that NrbfReader.TryDecode returns the root record of a well-formed payload and null for
 * content that is too long, cut short, foreign or inconsistent. Payloads come from NrbfWriter, so
 * the reader is tested on the bytes this library itself produces, and a change to the writer's
 * layout can show up here. IsMalformed is tested separately, as the rule that tells bad data from
 * other failures.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Funfair.Platform.Serialization;

namespace Funfair.Platform.Tests.Serialization;

public class NrbfReaderTests
{
    /// <summary>
    /// NrbfObject takes its values in this member order, so Payload gives 4 to x and "p" to name.
    /// </summary>
    private static readonly NrbfClass Point = new("Point", "Lib", false,
        new NrbfMember("x", NrbfMemberType.Int32),
        new NrbfMember("name", NrbfMemberType.String));

    [Fact]
    public void A_well_formed_payload_decodes_to_its_root()
    {
        byte[] payload = Payload();

        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfReader.TryDecode(new MemoryStream(payload), payload.Length));

        Assert.Equal(4, root.GetInt32("x"));
        Assert.Equal("p", root.GetString("name"));
    }

    [Fact]
    public void A_payload_longer_than_the_bound_is_not_decoded()
    {
        byte[] payload = Payload();
        // The first test passes with a bound equal to the length, so the bound is inclusive and
        // one byte less is refused.
        Assert.Null(NrbfReader.TryDecode(new MemoryStream(payload), payload.Length - 1));
    }

    [Fact]
    public void Every_cut_of_a_payload_gives_no_result()
    {
        byte[] payload = Payload();
        // Lengths run from 0 to one byte short of the whole. The bound of 1024 is well above the
        // payload, so the cut alone must cause the null.
        for (int length = 0; length < payload.Length; length++)
            Assert.Null(NrbfReader.TryDecode(new MemoryStream(payload, 0, length), 1024));
    }

    [Theory]
    [InlineData("")]
    [InlineData("hello, this is text")]
    [InlineData("{\"playerData\":{}}")]
    public void Other_content_gives_no_result(string text)
    {
        Assert.Null(NrbfReader.TryDecode(new MemoryStream(Encoding.UTF8.GetBytes(text)), 1024));
    }

    [Fact]
    public void A_huge_declared_length_gives_no_result()
    {
        byte[] payload = Payload();
        // The string's length prefix, just before "p", claims far more than the payload holds.
        int at = Array.LastIndexOf(payload, (byte)'p') - 1;
        // The five bytes replace the one-byte length. Read seven bits at a time, lowest first,
        // they give 2147483647, the largest Int32.
        byte[] hostile = [.. payload[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. payload[(at + 1)..]];
        Assert.Null(NrbfReader.TryDecode(new MemoryStream(hostile), 1024));
    }

    /// <summary>
    /// EndOfStreamException counts as malformed though its base class IOException does not, so the
    /// check must not treat the two alike.
    /// </summary>
    public static TheoryData<Exception, bool> Exceptions => new()
    {
        { new SerializationException(), true },
        { new NotSupportedException(), true },
        { new DecoderFallbackException(), true },
        { new EndOfStreamException(), true },
        { new InvalidOperationException(), true },
        { new KeyNotFoundException(), true },
        { new InvalidCastException(), true },
        { new OverflowException(), true },
        { new NullReferenceException(), false },
        { new OutOfMemoryException(), false },
        { new IOException(), false },
    };

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void Malformed_data_is_told_from_other_failures(Exception e, bool malformed)
    {
        Assert.Equal(malformed, NrbfReader.IsMalformed(e));
    }

    private static byte[] Payload()
    {
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, new NrbfObject(Point, 4, "p"));
        return stream.ToArray();
    }
}
