using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.UI;

/// <summary>
/// A coloured rectangle (rounded when <see cref="CornerRadius"/> is set), or a sprite tinted with
/// <see cref="Color"/>. Icons keep their square shape, centred in the rectangle; image files are
/// stretched. With <see cref="ImageType.Filled"/> only the left <see cref="FillAmount"/> is drawn.
/// </summary>
public sealed class UIImage : Component, IAlphaTarget
{
    [CopyOnInstantiate] private float _fillAmount = 1f;

    public Color Color = Color.White;
    public Sprite? Sprite;

    /// <summary>Corner radius in canvas units of a plain rectangle; 0 for square corners.</summary>
    public float CornerRadius;

    public ImageType Type;

    /// <summary>Whether the image catches the pointer (and so hides what is under it from input).</summary>
    public bool RaycastTarget = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The tint of the button that drives this image (white when none), multiplied into the colour when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;
}
