using System.Numerics;

namespace Funfair.Platform.Input;

/// <summary>One finger on the screen this frame. Positions are in screen pixels, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
