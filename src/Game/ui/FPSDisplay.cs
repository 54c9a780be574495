/*
 * Smooths the unscaled frame time into deltaTime every frame, then formats it as milliseconds and
 * as a rate for a debug overlay label whose size follows the screen height.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>A frame-time and frame-rate readout in the top-left corner, smoothed over recent frames.</summary>
public sealed class FPSDisplay : Component
{
    private static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    public float deltaTime;

    private readonly char[] _text = new char[48];

    protected override void Update()
    {
        // Moves a tenth of the way towards the newest frame: from 0.020 s, one 0.030 s frame gives
        // 0.021 s.
        deltaTime += (Clock.UnscaledDeltaTime - deltaTime) * 0.1f;
        int w = World.Screen.Width;
        int h = World.Screen.Height;
        // Two percent of the height in whole pixels: 1080 gives 21.
        int size = h * 2 / 100;
        DebugOverlay.For(World).Label(new Rect(0, 0, w, size), Format(), size, TextColor, TextAnchor.UpperLeft);
    }

    /// <summary>"{0:0.0} ms ({1:0.} fps)", written into a reused buffer.</summary>
    private ReadOnlySpan<char> Format()
    {
        Span<char> buffer = _text;
        int n = 0;
        (deltaTime * 1000f).TryFormat(buffer, out int written, "0.0", System.Globalization.CultureInfo.InvariantCulture);
        n += written;
        n += Append(buffer[n..], " ms (");
        // A zero frame time reads as 0 fps instead of dividing by zero.
        float fps = deltaTime > 0f ? 1f / deltaTime : 0f;
        fps.TryFormat(buffer[n..], out written, "0.", System.Globalization.CultureInfo.InvariantCulture);
        n += written;
        n += Append(buffer[n..], " fps)");
        return buffer[..n];
    }

    private static int Append(Span<char> buffer, string text)
    {
        text.AsSpan().CopyTo(buffer);
        return text.Length;
    }
}
