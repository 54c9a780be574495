using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// Marks a panel whose buttons the keyboard can reach: the focus moves only between interactable
/// buttons below an active scope that a press at their centre would reach, so a panel slid off
/// screen or covered by another is skipped by itself. The focus lands on the first of
/// <see cref="FirstSelected"/> that can be pressed when the panel comes up (a panel whose obvious
/// button depends on its state lists each candidate); <see cref="OnBack"/> runs on the back key
/// (Escape) while the panel is the one in front.
/// </summary>
public sealed class UIFocusScope : Component
{
    public UIButton[] FirstSelected = Array.Empty<UIButton>();

    public EventList OnBack = new();

    protected override void OnEnable() => UIFocusNavigator.For(World).AddScope(this);

    protected override void OnDisable() => UIFocusNavigator.For(World).RemoveScope(this);
}
