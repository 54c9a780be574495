using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// Short ways for scene builders to make the usual widgets. Call them inside
/// <see cref="World.Build"/>, as every scene builder does, so the widgets are created only once
/// all their fields are set.
/// </summary>
public static class UIFactory
{
    /// <summary>A canvas scaled from 1920×1080, weighing width and height by <paramref name="matchWidthOrHeight"/>.</summary>
    public static Canvas CreateCanvas(World world, string name, int sortOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        SceneObject obj = world.CreateObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>A rectangle pinned at <paramref name="anchor"/> of its parent (also its pivot).</summary>
    public static UIRect CreateRect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.SceneObject.World.CreateObject(name, parent).AddComponent<UIRect>();
        rect.Pin(anchor, position, size);
        return rect;
    }

    /// <summary>A rectangle filling its parent, inset on every side.</summary>
    public static UIRect CreateStretched(Transform parent, string name, float inset = 0f)
    {
        var rect = parent.SceneObject.World.CreateObject(name, parent).AddComponent<UIRect>();
        rect.Stretch(inset);
        return rect;
    }

    public static UIImage CreateImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Sprite? sprite = null, float cornerRadius = 0f)
    {
        UIRect rect = CreateRect(parent, name, anchor, position, size);
        return AddImage(rect.SceneObject, color, sprite, cornerRadius);
    }

    public static UIImage AddImage(SceneObject obj, Color color, Sprite? sprite = null, float cornerRadius = 0f)
    {
        var image = obj.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text filling its parent.</summary>
    public static UIText CreateText(Transform parent, string name, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        UIRect rect = CreateStretched(parent, name);
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred label (its object name is <paramref name="name"/>, its label's "Label").</summary>
    public static UIButton CreateButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Color labelColor, int fontSize = 40, float cornerRadius = 24f)
    {
        UIImage image = CreateImage(parent, name, anchor, position, size, color, null, cornerRadius);
        var button = image.SceneObject.AddComponent<UIButton>();
        button.TargetImage = image;
        if (label.Length > 0) CreateText(image.Transform, "Label", label, fontSize, labelColor);
        return button;
    }

    /// <summary>
    /// A horizontal slider: a rounded track, a fill area inset by <paramref name="inset"/> with the
    /// fill inside it, and no handle. Range 0..1, value 0, not interactable (a gauge) until told.
    /// </summary>
    public static UISlider CreateSlider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color trackColor, Color fillColor, float inset = 6f)
    {
        float radius = size.Y * 0.5f;
        UIImage track = CreateImage(parent, name, anchor, position, size, trackColor, null, radius);
        UIRect area = CreateStretched(track.Transform, "Fill Area", inset);
        UIRect fill = CreateStretched(area.Transform, "Fill");
        AddImage(fill.SceneObject, fillColor, null, MathF.Max(0f, radius - inset)).RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>A group on an object, with its starting alpha.</summary>
    public static UIGroup AddGroup(SceneObject obj, float alpha = 1f)
    {
        var group = obj.AddComponent<UIGroup>();
        group.Alpha = alpha;
        return group;
    }
}
