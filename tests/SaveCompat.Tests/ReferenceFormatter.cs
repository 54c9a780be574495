extern alias reference;

using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using RefGameData = reference::GameData;

/// <summary>The standard library's binary formatter over the stand-in records of an earlier installation.</summary>
internal static class ReferenceFormatter
{
    private const int HeaderLength = 17;
    private const byte BinaryLibrary = 12;

    public static byte[] Serialize(RefGameData data, SerializationBinder? binder = null)
    {
        var formatter = new BinaryFormatter { Binder = binder };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, data);
        return stream.ToArray();
    }

    public static RefGameData Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        object root = new BinaryFormatter().Deserialize(stream);
        Assert.Equal(bytes.Length, stream.Position);
        return Assert.IsType<RefGameData>(root);
    }

    /// <summary>
    /// The formatter names the library with version, culture and key token; the game's files name
    /// the module alone. This swaps the name of the stream's one library record, which follows the
    /// header, and leaves every other byte as it was.
    /// </summary>
    public static byte[] WithLibraryName(byte[] bytes, string name)
    {
        Assert.Equal(BinaryLibrary, bytes[HeaderLength]);
        using var input = new BinaryReader(new MemoryStream(bytes));
        input.BaseStream.Position = HeaderLength + 5;
        input.ReadString();
        int end = (int)input.BaseStream.Position;

        using var output = new MemoryStream();
        using var writer = new BinaryWriter(output);
        writer.Write(bytes, 0, HeaderLength + 5);
        writer.Write(name);
        writer.Write(bytes, end, bytes.Length - end);
        writer.Flush();
        return output.ToArray();
    }
}
