/*
 * Gives panels and titles one shared palette, one set of anchor points and thin builders over
 * UIFactory. A screen normally starts with CreatePanel, fills it with backdrops, labels, icons and
 * buttons, then hands its buttons to AddFocus for keyboard use. The builders keep no state: each
 * creates its element under the given parent and returns it, so the caller owns any later change.
 * Backdrops and icons are made invisible to the pointer, which leaves presses to the buttons.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>The interface's look: colours, anchors and the few widget shapes every panel and title shares.</summary>
internal static class UITheme
{
    /// <summary>
    /// The fourth component is opacity: at 0.82 the scene behind a backdrop still shows faintly
    /// through.
    /// </summary>
    public static readonly Color Panel = new(0.09f, 0.11f, 0.22f, 0.82f);
    public static readonly Color Primary = new(0.27f, 0.74f, 0.43f);
    public static readonly Color Secondary = new(0.24f, 0.45f, 0.82f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f);
    public static readonly Color Muted = new(0.42f, 0.45f, 0.56f);
    public static readonly Color BuyFace = new(0.17f, 0.24f, 0.48f);
    public static readonly Color Card = new(0.98f, 0.95f, 0.88f);
    public static readonly Color Text = Color.White;
    public static readonly Color DarkText = new(0.12f, 0.12f, 0.18f);
    public static readonly Color Glow = new(1f, 0.55f, 0.1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f);

    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so Top is y = 1 and Bottom is y
    /// = 0.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A full-screen panel that slides: stretched over the canvas, offset by its anchored position.</summary>
    public static UIRect CreatePanel(Transform canvas, string name, Vector2 offset)
    {
        UIRect panel = UIFactory.CreateStretched(canvas, name);
        // The rect stays stretched to the canvas, so the offset moves the whole panel without
        // resizing it; Vector2.Zero puts it exactly over the canvas.
        panel.AnchoredPosition = offset;
        return panel;
    }

    /// <summary>Lets the keyboard reach the panel's buttons, starting on the first of <paramref name="first"/> that can be pressed; <paramref name="back"/> runs on Escape.</summary>
    public static UIFocusScope AddFocus(SceneObject panel, UIButton[] first, Action? back = null)
    {
        var scope = panel.AddComponent<UIFocusScope>();
        scope.FirstSelected = first;
        // Without a back action nothing is added to OnBack here.
        if (back is not null) scope.OnBack.Add(back);
        return scope;
    }

    public static UIImage CreateBackdrop(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        UIImage image = UIFactory.CreateImage(parent, name, anchor, position, size, Panel, null, 36f);
        // A backdrop is decoration; as a raycast target it could take presses meant for controls
        // it overlaps.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Rounding follows the height, so buttons of different sizes keep the same look: a height of
    /// 100 gives 30. The label is white, so the face colour needs to contrast with it.
    /// </summary>
    public static UIButton CreateButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, int fontSize = 44) =>
        UIFactory.CreateButton(parent, name, label, anchor, position, size, color, Text, fontSize, size.Y * 0.3f);

    /// <summary>A round button showing an icon (arrows, the sound switch).</summary>
    public static UIButton CreateIconButton(Transform parent, string name, Icon icon, Vector2 anchor, Vector2 position, float size, Color color)
    {
        UIButton button = UIFactory.CreateButton(parent, name, "", anchor, position, new Vector2(size), color, Text, 40, size * 0.5f);
        // The icon is a centred child at 55% of the button, so a size of 100 gives an icon of 55,
        // inside the circle that half the size as rounding produces.
        AddIcon(button.Transform, "Icon", icon, Centre, Vector2.Zero, size * 0.55f, Text);
        return button;
    }

    public static UIImage AddIcon(Transform parent, string name, Icon icon, Vector2 anchor, Vector2 position, float size, Color color)
    {
        UIImage image = UIFactory.CreateImage(parent, name, anchor, position, new Vector2(size), color, Sprite.FromIcon(icon));
        image.RaycastTarget = false;
        return image;
    }

    public static UIText CreateLabel(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        UIRect rect = UIFactory.CreateRect(parent, name, anchor, position, size);
        // The text component sits on the rect's own object, so moving or hiding the label affects
        // just that object.
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }
}
