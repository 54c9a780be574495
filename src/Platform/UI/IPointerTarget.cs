namespace Funfair.Platform.UI;

/// <summary>
/// A widget that handles presses: the event system sends a press to the nearest target at or above
/// the top-most raycast target under the finger, then that finger's moves and its release to the
/// same target, wherever the finger goes.
/// </summary>
public interface IPointerTarget
{
    /// <summary>Whether a new press is taken now; a press that is not taken is still caught and goes nowhere.</summary>
    bool AcceptsPointer { get; }

    void OnPointerDown(in UIPointerEvent e);

    /// <summary>Each frame the finger stays down, moved or not.</summary>
    void OnPointerMove(in UIPointerEvent e);

    /// <summary>The finger lifted; <see cref="UIPointerEvent.IsOverTarget"/> says whether over this target.</summary>
    void OnPointerUp(in UIPointerEvent e);

    /// <summary>The mouse pointer came over the target (mouse hover only; fingers do not hover).</summary>
    void OnPointerEnter() { }

    void OnPointerExit() { }
}
