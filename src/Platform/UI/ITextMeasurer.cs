namespace Funfair.Platform.UI;

/// <summary>
/// Glyph metrics of the interface font at a pixel size. The window measures with the fonts it
/// draws with; tests and the headless host use <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after <paramref name="c"/>, in pixels.</summary>
    float Advance(char c, float pixelSize);

    /// <summary>Distance from one line's top to the next line's top at single spacing.</summary>
    float LineHeight(float pixelSize);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Baseline(float pixelSize);
}
