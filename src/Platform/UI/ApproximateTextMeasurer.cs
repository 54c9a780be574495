namespace Funfair.Platform.UI;

/// <summary>
/// Metrics close to a sans-serif font's, from character classes alone: enough to lay text out
/// where no font is loaded (tests, the headless host).
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static ApproximateTextMeasurer Instance { get; } = new();

    public float Advance(char c, float pixelSize) => pixelSize * c switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.65f,
        _ => 0.55f,
    };

    public float LineHeight(float pixelSize) => pixelSize * 1.2f;

    public float Baseline(float pixelSize) => pixelSize * 0.8f;
}
