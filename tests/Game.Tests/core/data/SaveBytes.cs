using System.Text;

/// <summary>Save files as bytes, and the surgery the tests do on them.</summary>
internal static class SaveBytes
{
    public static byte[] Of(GameData data)
    {
        using var stream = new MemoryStream();
        GameDataFormat.Write(stream, data);
        return stream.ToArray();
    }

    public static GameData? Read(byte[] bytes) => GameDataFormat.Read(new MemoryStream(bytes));

    /// <summary>A copy with the first occurrence of <paramref name="pattern"/> replaced.</summary>
    public static byte[] Replace(byte[] bytes, byte[] pattern, byte[] replacement)
    {
        int at = bytes.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0, "pattern not found");
        return [.. bytes[..at], .. replacement, .. bytes[(at + pattern.Length)..]];
    }

    public static byte[] Replace(byte[] bytes, string text, string replacement) =>
        Replace(bytes, Lps(text), Lps(replacement));

    /// <summary>A length-prefixed string as the format writes it.</summary>
    public static byte[] Lps(string text)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(text);
        writer.Flush();
        return stream.ToArray();
    }

    public static byte[] Int(int value) => BitConverter.GetBytes(value);
}
