using Funfair.Desktop.Window;
using Funfair.Platform.UI;

namespace Funfair.Desktop.UI;

/// <summary>
/// The interface font's real metrics. Sizes are rounded to whole pixels, as the renderer draws
/// them, since a font atlas drawn at a fraction of its size reads blurred.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontCache _fonts;

    public RaylibTextMeasurer(FontCache fonts) => _fonts = fonts;

    /// <summary>The pixel size a text of <paramref name="pixelSize"/> is drawn at.</summary>
    public static float Crisp(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize));

    public float Advance(char c, float pixelSize) => _fonts.Advance(c, Crisp(pixelSize));

    public float LineHeight(float pixelSize) => Crisp(pixelSize) * FontCache.LineSpacing;

    public float Baseline(float pixelSize) => _fonts.Baseline(Crisp(pixelSize));
}
