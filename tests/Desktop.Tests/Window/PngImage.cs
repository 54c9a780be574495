/*
 * Turns a PNG file into plain rows of pixels so that tests can look at a screenshot's colours.
 * Load walks the chunks, takes the size and format from IHDR, joins the IDAT data, inflates it and
 * passes the result to Unfilter, which rebuilds each row from the one above. The finished image
 * doesn't change and is read through the indexer, which DistinctColors also uses. A format it
 * can't handle raises InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Funfair.Desktop.Tests.Window;

/// <summary>
/// Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced. The IDAT
/// chunks are one zlib stream of scanlines, each led by its filter type, which is undone here.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Rows follow each other without gaps, so in an RGBA image 10 wide, pixel (2, 1) starts at (1
    /// × 10 + 2) × 4 = 48. Alpha is left out of the result. The caller must keep x below Width and
    /// y below Height.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * _channels;
            return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, Signature.Length).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk starts with 4 bytes of length and 4 of type, so the loop needs at least 8 bytes
        // to go on.
        for (int at = Signature.Length; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colorType = data[9], interlace = data[12];
                // Colour type 2 is RGB and 6 is RGBA. Others, such as palette images, would need
                // another way of reading pixels.
                if (depth != 8 || interlace != 0 || colorType is not (2 or 6)) throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colorType}, interlace {interlace}");
                channels = colorType == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The compressed stream may be cut between chunks at any byte, so the parts are
                // joined before anything is inflated.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The length counts only the data; the 12 covers the length, the type and the 4-byte
            // checksum after the data, which is skipped.
            at += 12 + length;
        }
        // Channels stays 0 until an IHDR chunk is read, so it also tells whether there was one.
        if (channels == 0) throw new InvalidDataException("no IHDR chunk");

        compressed.Position = 0;
        int stride = width * channels;
        // Each row has one filter byte in front: an RGB image 10 wide has a stride of 30 and takes
        // 31 bytes a row. ReadExactly throws if the stream holds less than this.
        var raw = new byte[height * (stride + 1)];
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.ReadExactly(raw);
        return new PngImage(width, height, channels, Unfilter(raw, height, stride, channels));
    }

    /// <summary>How many different RGB colours the image holds.</summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                (byte r, byte g, byte b) = this[x, y];
                // Each channel gets its own 8 bits, so two colours never share a key.
                seen.Add(r << 16 | g << 8 | b);
            }
        }
        return seen.Count;
    }

    /// <summary>
    /// Works from the top row down and from left to right, because each prediction uses bytes
    /// already restored, not the filtered ones. Here bpp is bytes per pixel, so "left" is the same
    /// channel of the pixel before.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int height, int stride, int bpp)
    {
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            ReadOnlySpan<byte> line = raw.AsSpan(y * (stride + 1) + 1, stride);
            Span<byte> row = pixels.AsSpan(y * stride, stride);
            // The first row has nothing above it and uses zeros, as the format requires; the first
            // pixel of a row likewise takes 0 for left and corner.
            ReadOnlySpan<byte> above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0, up = above[i], corner = i >= bpp ? above[i - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter} on row {y}"),
                };
                // The sum wraps at 256, as the filters are defined: 200 + 100 gives 44.
                row[i] = (byte)(line[i] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks whichever of left, up and corner is nearest to left + up - corner. For 10, 20 and 12
    /// the target is 18, the distances are 8, 2 and 6, and the result is 20. Ties go to left, then
    /// up; another order would decode wrong values.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
