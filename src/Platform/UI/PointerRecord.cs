using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>What the event system remembers of one finger between frames.</summary>
internal record struct PointerRecord(int FingerId, IPointerTarget? Target, Vector2 PressPosition, bool BeganOnUI);
