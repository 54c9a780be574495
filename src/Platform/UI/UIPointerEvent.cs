using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>A finger (or the mouse as finger 0) acting on a widget; positions in screen pixels, y down.</summary>
public readonly record struct UIPointerEvent(int FingerId, Vector2 Position, Vector2 PressPosition, bool IsOverTarget);
