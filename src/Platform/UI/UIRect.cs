using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.UI;

/// <summary>
/// Where a widget sits inside its parent's rectangle, in canvas units with y up. The anchors are
/// fractions of the parent rectangle (equal anchors pin a point, different ones stretch); the
/// pivot is the fraction of this rectangle that sits at the anchored position; the size delta is
/// added to the anchor span. The anchored position is the object's local position (x, y), and its
/// local scale scales the widget and its children about the pivot, so moving or punching the
/// transform moves the widget. Rotation is not drawn. An object under a canvas without this
/// component fills its parent, offset by its local position.
/// </summary>
public sealed class UIRect : Component, IAnchoredPositionTarget
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The rectangle on screen now, in pixels with y down; empty when the object is not under a canvas.</summary>
    public Rect ScreenRect => UILayout.TryGetFrame(SceneObject, out UIFrame frame) ? frame.ScreenRect : default;

    /// <summary>The size in canvas units now (before the local scale).</summary>
    public Vector2 Size => UILayout.TryGetFrame(SceneObject, out UIFrame frame) ? frame.LocalSize : default;

    /// <summary>Pins the rectangle to one point of its parent (both anchors there, pivot there too).</summary>
    public void Pin(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchorAndPivot;
        AnchorMax = anchorAndPivot;
        Pivot = anchorAndPivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }
}
