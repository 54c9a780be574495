using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Funfair.Platform.Hosting;

namespace Funfair.Desktop.CommandLine;

/// <summary>
/// Options that check their own value while the command line is parsed, each with one message line
/// that names the option, so a bad value never reaches the code that reads it.
/// </summary>
public static class OptionValues
{
    /// <summary>The longest run or screenshot delay the game accepts.</summary>
    public const double MaxSeconds = RunLimit.MaxSeconds;

    /// <summary>A day of frames at the game's 60 frames per second.</summary>
    public const long MaxFrames = (long)MaxSeconds * 60;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<long?> WholeNumber(string name, string description, long min, long max) =>
        Checked<long?>(name, description, text =>
            long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) && value >= min && value <= max
                ? value
                : null,
            $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>A time in seconds from 0 to a day.</summary>
    public static Option<double?> Seconds(string name, string description) =>
        Checked<double?>(name, description, text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value is >= 0 and <= MaxSeconds
                ? value
                : null,
            $"a number of seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>One of a few words, compared without case; the first is the default.</summary>
    public static Option<string> OneOf(string name, string description, params string[] words)
    {
        Option<string> option = Checked<string>(name, description,
            text => Array.Find(words, w => string.Equals(w, text, StringComparison.OrdinalIgnoreCase)),
            string.Join(", ", words[..^1]) + " or " + words[^1]);
        option.DefaultValueFactory = _ => words[0];
        return option;
    }

    /// <summary>A path or other text; only another option in its place is refused.</summary>
    public static Option<string?> Text(string name, string description) =>
        Checked<string?>(name, description, static text => text, "text");

    /// <summary>Any value that <paramref name="parse"/> accepts, described by <paramref name="expected"/>.</summary>
    public static Option<T> Checked<T>(string name, string description, Func<string, T?> parse, string expected) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            string text = result.Tokens[0].Value;
            // The parser hands a value-taking option the next word even when that is another option.
            if (text.StartsWith("--", StringComparison.Ordinal)) result.AddError($"{name} needs a value.");
            else if (parse(text) is { } value) return value;
            else result.AddError($"{name} must be {expected}, not \"{Shown(text)}\".");
            return default!;
        },
    };

    // A value is echoed only as far as it helps to recognise it.
    private static string Shown(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
