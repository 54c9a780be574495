using System.Globalization;
using System.Text;

namespace Funfair.Platform.Services;

/// <summary>
/// The text of the preferences file: a header line, then one "key=value" line per entry, every
/// line ending in a line feed. In keys a backslash escapes itself and '='; control characters and
/// surrogates are written as \uXXXX, so any key survives the round trip and the file stays valid
/// UTF-8. Anything else is a damaged file, including a last line cut short.
/// </summary>
internal static class PreferencesFormat
{
    public const string Header = "# Funfair preferences";

    public static string Write(IReadOnlyDictionary<string, int> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (string key in keys)
        {
            AppendKey(text, key);
            text.Append('=').Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Reads <paramref name="text"/> into <paramref name="values"/>; false (and nothing read) when damaged.</summary>
    public static bool TryRead(string text, Dictionary<string, int> values)
    {
        values.Clear();
        if (text.Length == 0) return true;
        if (text[^1] != '\n' || !text.StartsWith(Header + "\n", StringComparison.Ordinal)) return false;

        ReadOnlySpan<char> rest = text.AsSpan(Header.Length + 1);
        var key = new StringBuilder();
        while (rest.Length > 0)
        {
            int end = rest.IndexOf('\n');
            if (!TryReadLine(rest[..end], key, out int value) || !values.TryAdd(key.ToString(), value))
            {
                values.Clear();
                return false;
            }
            rest = rest[(end + 1)..];
        }
        return true;
    }

    private static void AppendKey(StringBuilder text, string key)
    {
        foreach (char c in key)
        {
            if (c is '\\' or '=') text.Append('\\').Append(c);
            else if (char.IsControl(c) || char.IsSurrogate(c)) text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else text.Append(c);
        }
    }

    private static bool TryReadLine(ReadOnlySpan<char> line, StringBuilder key, out int value)
    {
        key.Clear();
        value = 0;
        int i = 0;
        while (i < line.Length && line[i] != '=')
        {
            char c = line[i];
            if (char.IsControl(c)) return false;
            if (c != '\\')
            {
                key.Append(c);
                i++;
                continue;
            }
            if (i + 1 >= line.Length) return false;
            char escaped = line[i + 1];
            if (escaped is '\\' or '=')
            {
                key.Append(escaped);
                i += 2;
            }
            else if (escaped == 'u' && i + 6 <= line.Length
                && ushort.TryParse(line.Slice(i + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
            {
                key.Append((char)code);
                i += 6;
            }
            else return false;
        }
        if (i >= line.Length) return false;
        ReadOnlySpan<char> number = line[(i + 1)..];
        return number.Length > 0 && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
