using System.Globalization;
using System.Numerics;
using System.Text;
using Funfair.Platform.Input;

namespace Funfair.Platform.Hosting;

/// <summary>
/// A text file of input events, one per line:
/// <c>wait SECONDS</c>, <c>key down|up|press KEY</c>, <c>pointer move|down|up X Y</c>,
/// <c>click NAME</c>, <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>wheel NOTCHES</c>,
/// <c>pad button NAME down|up</c>, <c>pad axis NAME VALUE</c> and <c># comment</c>.
/// Coordinates are screen pixels with y down; times are real seconds.
/// </summary>
public sealed class InputScript
{
    /// <summary>Far larger than any script anyone writes by hand; a bigger file is not a script.</summary>
    public const long MaxFileLength = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private InputScript(string source, IReadOnlyList<InputScriptEvent> events)
    {
        Source = source;
        Events = events;
    }

    public string Source { get; }
    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>
    /// Reads and parses the script at <paramref name="path"/>. A folder, a file too large to be a
    /// script or one that is not text throws <see cref="InputScriptException"/> with one line that
    /// names the path and never echoes the content; a file that cannot be read throws as the file
    /// system does.
    /// </summary>
    public static InputScript Load(string path)
    {
        if (Directory.Exists(path)) throw new InputScriptException($"{path} is a folder, not a script file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileLength) throw new InputScriptException($"{path} is not a script: it is larger than {MaxFileLength / (1024 * 1024)} MB");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Parse(TextOf(bytes) ?? throw new InputScriptException($"{path} is not a script: it is not a text file"), path);
    }

    // Text is valid UTF-8 (with or without a byte-order mark) without control characters other
    // than tabs and line ends; anything else is a binary file given by mistake.
    private static string? TextOf(byte[] bytes)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        if (text.StartsWith('\uFEFF')) text = text[1..];
        foreach (char c in text)
        {
            if (char.IsControl(c) && c is not ('\t' or '\r' or '\n')) return null;
        }
        return text;
    }

    /// <summary>Parses a script; a bad line throws <see cref="InputScriptException"/> naming it.</summary>
    public static InputScript Parse(string text, string source = "script")
    {
        var events = new List<InputScriptEvent>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            events.Add(ParseLine(line, i + 1, source));
        }
        return new InputScript(source, events);
    }

    private static InputScriptEvent ParseLine(string line, int number, string source)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        InputScriptException Bad(string why) => new($"{source}:{number}: {why}: \"{line}\"");

        string verb = words[0].ToLowerInvariant();
        string mode = words.Length > 1 ? words[1].ToLowerInvariant() : "";
        switch (verb)
        {
            case "wait":
                Expect(2, "wait SECONDS");
                return new InputScriptEvent(number, InputScriptEventKind.Wait, Seconds: Seconds(words[1]));
            case "key":
                Expect(3, "key down|up|press KEY");
                Key key = ParseKey(words[2]) ?? throw Bad($"unknown key \"{words[2]}\"");
                InputScriptEventKind keyKind = mode switch
                {
                    "down" => InputScriptEventKind.KeyDown,
                    "up" => InputScriptEventKind.KeyUp,
                    "press" => InputScriptEventKind.KeyPress,
                    _ => throw Bad("expected key down, key up or key press"),
                };
                return new InputScriptEvent(number, keyKind, Key: key);
            case "pointer":
                Expect(4, "pointer move|down|up X Y");
                InputScriptEventKind pointerKind = mode switch
                {
                    "move" => InputScriptEventKind.PointerMove,
                    "down" => InputScriptEventKind.PointerDown,
                    "up" => InputScriptEventKind.PointerUp,
                    _ => throw Bad("expected pointer move, pointer down or pointer up"),
                };
                return new InputScriptEvent(number, pointerKind, To: new Vector2(Number(words[2]), Number(words[3])));
            case "click":
                if (words.Length < 2) throw Bad("expected click NAME");
                return new InputScriptEvent(number, InputScriptEventKind.Click, Target: line[words[0].Length..].Trim());
            case "drag":
                Expect(6, "drag X1 Y1 X2 Y2 SECONDS");
                return new InputScriptEvent(number, InputScriptEventKind.Drag,
                    From: new Vector2(Number(words[1]), Number(words[2])),
                    To: new Vector2(Number(words[3]), Number(words[4])),
                    Seconds: Seconds(words[5]));
            case "wheel":
                Expect(2, "wheel NOTCHES");
                return new InputScriptEvent(number, InputScriptEventKind.Wheel, Amount: Number(words[1]));
            case "pad" when mode == "button":
            {
                Expect(4, "pad button NAME down|up");
                PadButton button = ParsePadButton(words[2]) ?? throw Bad($"unknown pad button \"{words[2]}\" (A, B, X, Y, Start, Back, LeftShoulder, RightShoulder, DPadUp, DPadDown, DPadLeft, DPadRight)");
                InputScriptEventKind padKind = words[3].ToLowerInvariant() switch
                {
                    "down" => InputScriptEventKind.PadButtonDown,
                    "up" => InputScriptEventKind.PadButtonUp,
                    _ => throw Bad("expected pad button NAME down or pad button NAME up"),
                };
                return new InputScriptEvent(number, padKind, PadButton: button);
            }
            case "pad" when mode == "axis":
            {
                Expect(4, "pad axis NAME VALUE");
                if (!Enum.TryParse(words[2], ignoreCase: true, out PadAxis axis) || !Enum.IsDefined(axis) || char.IsAsciiDigit(words[2][0]))
                    throw Bad($"unknown pad axis \"{words[2]}\" (LeftX, LeftY, RightX, RightY)");
                float value = Number(words[3]);
                if (value is < -1f or > 1f) throw Bad("a pad axis lies between -1 and 1");
                return new InputScriptEvent(number, InputScriptEventKind.PadAxis, Amount: value, PadAxis: axis);
            }
            case "pad":
                throw Bad("expected pad button NAME down|up or pad axis NAME VALUE");
            default:
                throw Bad($"unknown event \"{words[0]}\"");
        }

        void Expect(int count, string form)
        {
            if (words.Length != count) throw Bad($"expected {form}");
        }

        float Number(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : throw Bad($"\"{word}\" is not a number");

        float Seconds(string word)
        {
            float value = Number(word);
            if (value < 0f) throw Bad("a time cannot be negative");
            // A longer wait is a typing slip, and the run would never end.
            return value <= RunLimit.MaxSeconds ? value : throw Bad(string.Create(CultureInfo.InvariantCulture, $"a time cannot be longer than a day ({RunLimit.MaxSeconds} s)"));
        }
    }

    /// <summary>A pad's own button by its name ("A", "start", "DPadUp"), or none; the stick directions are not buttons one can press.</summary>
    public static PadButton? ParsePadButton(string name) =>
        !char.IsAsciiDigit(name[0]) && Enum.TryParse(name, ignoreCase: true, out PadButton button) && Enum.IsDefined(button) && button < PadButton.LeftStickUp ? button : null;

    /// <summary>A key by its name ("W", "space", "LeftShift"), a digit, or none.</summary>
    public static Key? ParseKey(string name)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Alpha0 + (name[0] - '0');
        return Enum.TryParse(name, ignoreCase: true, out Key key) && Enum.IsDefined(key) && key != Key.None ? key : null;
    }
}
