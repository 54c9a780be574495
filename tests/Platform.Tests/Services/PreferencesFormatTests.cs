/*
 * Lets FsCheck make up key and value sets and checks two properties of PreferencesFormat: that
 * text from Write reads back the same through TryRead, and that its line layout holds. Keys may be
 * empty or contain any characters, but not be null.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public class PreferencesFormatTests
{
    [Property(MaxTest = 300)]
    public bool Any_keys_and_values_read_back_as_written(Dictionary<NonNull<string>, int> input)
    {
        // This copy unwraps the NonNull keys and compares them ordinally, as the dictionary read
        // back does.
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in input) values[key.Get] = value;

        var read = new Dictionary<string, int>(StringComparer.Ordinal);
        bool ok = PreferencesFormat.TryRead(PreferencesFormat.Write(values), read);

        return ok && read.Count == values.Count && values.All(kv => read.TryGetValue(kv.Key, out int v) && v == kv.Value);
    }

    [Property(MaxTest = 300)]
    public bool Written_text_has_one_line_per_key_after_the_header(Dictionary<NonNull<string>, int> input)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in input) values[key.Get] = value;

        string text = PreferencesFormat.Write(values);

        // With n keys there are n + 2 pieces: the header, n lines and the empty piece after the
        // last line break. A line break left unescaped in a key would add one more.
        return text.Split('\n').Length == values.Count + 2 && text.EndsWith('\n');
    }
}
