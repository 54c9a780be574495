using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// Scales a canvas with the screen: the interface is laid out for <see cref="ReferenceResolution"/>
/// and grown or shrunk by a blend, in log space, of the width ratio and the height ratio.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>0 scales by the width only, 1 by the height only; values between blend the two.</summary>
    public float MatchWidthOrHeight;

    public float ScaleFactorFor(int width, int height)
    {
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float logWidth = MathF.Log2(width / ReferenceResolution.X);
        float logHeight = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
