using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// A pressable widget. A click is a press and a release over this button by the same finger while
/// it is interactable; <see cref="OnClick"/> runs its listeners then. <see cref="OnPress"/> and
/// <see cref="OnRelease"/> run when the first finger goes down on it and when the last one lets go
/// (wherever), for controls that act while held. The button tints its target image (its own image
/// when none is set) for the normal, hovered, pressed and disabled looks.
/// </summary>
public sealed class UIButton : Component, IPointerTarget
{
    private readonly List<(int FingerId, bool Over)> _presses = new();
    private UIEventSystem? _system;
    private UIImage? _tinted;
    private bool _hovered;

    public bool Interactable = true;

    /// <summary>The image tinted for the button's looks; null tints the image on the button's own object.</summary>
    public UIImage? TargetImage;

    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public EventList OnClick = new();
    public EventList OnPress = new();
    public EventList OnRelease = new();

    /// <summary>Some finger that pressed this button is still down.</summary>
    public bool IsHeld => _presses.Count > 0;

    /// <summary>Held by a finger that is over it now: the pressed look.</summary>
    public bool IsPressed
    {
        get
        {
            foreach ((int _, bool over) in _presses)
            {
                if (over) return true;
            }
            return false;
        }
    }

    public bool AcceptsPointer => IsInteractable();

    /// <summary>Interactable itself, enabled on an active object, and allowed by every group above it.</summary>
    public bool IsInteractable() => UILayout.AcceptsInput(this, Interactable);

    /// <summary>The tint of the current look.</summary>
    public Color CurrentTint =>
        !IsInteractable() ? DisabledColor :
        IsPressed ? PressedColor :
        _hovered ? HighlightedColor :
        NormalColor;

    public void OnPointerDown(in UIPointerEvent e)
    {
        _presses.Add((e.FingerId, true));
        if (_presses.Count == 1) OnPress.Invoke();
    }

    public void OnPointerMove(in UIPointerEvent e)
    {
        int i = IndexOf(e.FingerId);
        if (i >= 0) _presses[i] = (e.FingerId, e.IsOverTarget);
    }

    public void OnPointerUp(in UIPointerEvent e)
    {
        int i = IndexOf(e.FingerId);
        if (i < 0) return;
        _presses.RemoveAt(i);
        if (_presses.Count == 0) OnRelease.Invoke();
        if (e.IsOverTarget && IsInteractable()) OnClick.Invoke();
    }

    public void OnPointerEnter() => _hovered = true;

    public void OnPointerExit() => _hovered = false;

    protected override void OnEnable()
    {
        _system = UIEventSystem.For(World);
        _system.AddButton(this);
        RefreshTint();
    }

    protected override void OnDisable()
    {
        _system?.RemoveButton(this);
        _system = null;
        _hovered = false;
        bool wasHeld = _presses.Count > 0;
        _presses.Clear();
        if (_tinted is not null) _tinted.StateTint = Color.White;
        _tinted = null;
        if (wasHeld) OnRelease.Invoke();
    }

    /// <summary>Puts the current look on the target image; the event system calls it every frame.</summary>
    internal void RefreshTint()
    {
        UIImage? image = TargetImage ?? GetComponent<UIImage>();
        if (!ReferenceEquals(image, _tinted) && _tinted is not null) _tinted.StateTint = Color.White;
        _tinted = image;
        if (image is not null) image.StateTint = CurrentTint;
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _presses.Count; i++)
        {
            if (_presses[i].FingerId == fingerId) return i;
        }
        return -1;
    }
}
