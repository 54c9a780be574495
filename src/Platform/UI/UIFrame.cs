using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// A widget's rectangle in its own units (y up; what its children are laid out in) and the map
/// from those units to screen pixels (y down): pixel = (OffsetX + ScaleX·x, OffsetY − ScaleY·y).
/// </summary>
internal readonly struct UIFrame
{
    private readonly float _x0, _y0, _x1, _y1;
    private readonly float _offsetX, _offsetY, _scaleX, _scaleY;

    private UIFrame(float x0, float y0, float x1, float y1, float offsetX, float offsetY, float scaleX, float scaleY)
    {
        _x0 = x0; _y0 = y0; _x1 = x1; _y1 = y1;
        _offsetX = offsetX; _offsetY = offsetY; _scaleX = scaleX; _scaleY = scaleY;
    }

    /// <summary>The canvas itself: the whole screen, <paramref name="scale"/> pixels per unit.</summary>
    public static UIFrame Root(int screenWidth, int screenHeight, float scale) =>
        new(0f, 0f, screenWidth / scale, screenHeight / scale, 0f, screenHeight, scale, scale);

    public Rect ScreenRect => Rect.FromCorners(
        _offsetX + _scaleX * _x0, _offsetY - _scaleY * _y1,
        _offsetX + _scaleX * _x1, _offsetY - _scaleY * _y0);

    /// <summary>Screen pixels per unit of this widget, scales of every ancestor included.</summary>
    public Vector2 PixelScale => new(MathF.Abs(_scaleX), MathF.Abs(_scaleY));

    public Vector2 LocalSize => new(_x1 - _x0, _y1 - _y0);

    /// <summary>The frame of a child laid out by <paramref name="rect"/>, or filling this one when it has none.</summary>
    public UIFrame Child(UIRect? rect, Vector3 localPosition, Vector3 localScale)
    {
        Vector2 anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        Vector2 anchorMax = rect?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 sizeDelta = rect?.SizeDelta ?? Vector2.Zero;

        float width = _x1 - _x0, height = _y1 - _y0;
        float minX = _x0 + width * anchorMin.X, maxX = _x0 + width * anchorMax.X;
        float minY = _y0 + height * anchorMin.Y, maxY = _y0 + height * anchorMax.Y;
        float w = maxX - minX + sizeDelta.X;
        float h = maxY - minY + sizeDelta.Y;
        float pivotX = minX + (maxX - minX) * pivot.X + localPosition.X;
        float pivotY = minY + (maxY - minY) * pivot.Y + localPosition.Y;
        float x0 = pivotX - w * pivot.X, y0 = pivotY - h * pivot.Y;

        // The child's units map into ours by scaling about its pivot.
        return new UIFrame(x0, y0, x0 + w, y0 + h,
            _offsetX + _scaleX * pivotX * (1f - localScale.X),
            _offsetY - _scaleY * pivotY * (1f - localScale.Y),
            _scaleX * localScale.X,
            _scaleY * localScale.Y);
    }

    /// <summary>A point on screen in this widget's units.</summary>
    public Vector2 ToLocal(Vector2 screen) => new(
        _scaleX == 0f ? 0f : (screen.X - _offsetX) / _scaleX,
        _scaleY == 0f ? 0f : (_offsetY - screen.Y) / _scaleY);

    public Vector2 LocalCenter => new((_x0 + _x1) * 0.5f, (_y0 + _y1) * 0.5f);
    public float LocalLeft => _x0;
}
