using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace Funfair.Platform.Serialization;

/// <summary>
/// Decodes MS-NRBF payloads from outside (files that anything may have written) into records,
/// without creating any object of the types they name. Payloads are bounded in size before they
/// are decoded, type names in complexity; callers map the records by member name and treat the
/// exceptions <see cref="IsMalformed"/> accepts as "not a payload of ours".
/// </summary>
public static class NrbfReader
{
    // The deepest names legitimately met are a generic over two arguments, or an array of one.
    private static readonly PayloadOptions Options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 10 },
        UndoTruncatedTypeNames = false,
    };

    /// <summary>
    /// Reads the rest of <paramref name="stream"/> and decodes it. No result when it is longer than
    /// <paramref name="maxLength"/> bytes, does not start with a payload header, or is not a
    /// well-formed payload.
    /// </summary>
    public static SerializationRecord? TryDecode(Stream stream, int maxLength)
    {
        byte[]? payload = ReadBounded(stream, maxLength);
        if (payload is null || !NrbfDecoder.StartsWithPayloadHeader(payload)) return null;
        try
        {
            using var input = new MemoryStream(payload, writable: false);
            return NrbfDecoder.Decode(input, Options, leaveOpen: false);
        }
        catch (Exception e) when (IsMalformed(e))
        {
            return null;
        }
    }

    /// <summary>
    /// The exceptions by which the decoder and its records report malformed or unexpected data:
    /// invalid records or text, a payload cut short, a member that is missing or of another type.
    /// </summary>
    public static bool IsMalformed(Exception e) =>
        e is SerializationException or NotSupportedException or DecoderFallbackException
            or EndOfStreamException or InvalidOperationException or KeyNotFoundException
            or InvalidCastException or OverflowException;

    private static byte[]? ReadBounded(Stream stream, int maxLength)
    {
        var buffer = new byte[maxLength + 1];
        int total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return total > maxLength ? null : buffer.AsSpan(0, total).ToArray();
    }
}
