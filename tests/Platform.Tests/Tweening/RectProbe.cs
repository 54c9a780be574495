using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.Tests.Tweening;

/// <summary>Stands in for a UI rectangle and image: keeps the values tweens write and counts the writes.</summary>
internal sealed class RectProbe : Component, IAnchoredPositionTarget, IAlphaTarget
{
    private Vector2 _anchoredPosition;

    public int writes;
    public float Alpha { get; set; }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            writes++;
        }
    }
}
