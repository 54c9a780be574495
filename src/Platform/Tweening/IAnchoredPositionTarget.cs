using System.Numerics;

namespace Funfair.Platform.Tweening;

/// <summary>A screen rectangle whose anchored position (in canvas units) a move can drive.</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}
