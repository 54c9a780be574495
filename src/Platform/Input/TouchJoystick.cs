using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Input;

/// <summary>
/// An on-screen stick: a finger (or the mouse) pressed on it and dragged gives
/// <see cref="Value"/>, the offset from its centre over <see cref="Range"/>, each axis -1..1 (up
/// is positive), limited to the unit circle. Offsets inside <see cref="DeadZone"/> read 0 and the
/// rest is stretched to start from 0 there, so a resting finger never walks the player. It feeds the touch-input axes named by
/// <see cref="HorizontalAxis"/> and <see cref="VerticalAxis"/>, moves <see cref="Knob"/> (a
/// rectangle pinned at the stick's centre) with the finger, and springs back on release. One
/// finger at a time.
/// </summary>
public sealed class TouchJoystick : Component, IPointerTarget
{
    private TouchInput? _input;
    private int _finger = -1;
    private Vector2 _value;

    public string HorizontalAxis = TouchInput.Horizontal;
    public string VerticalAxis = TouchInput.Vertical;
    public UIRect? Knob;

    /// <summary>Offset of full deflection, in the stick's units; 0 for half its width.</summary>
    public float Range;

    /// <summary>Fraction of the range around the centre that reads as no deflection.</summary>
    public float DeadZone = 0.1f;

    public bool Interactable = true;

    public Vector2 Value => _value;

    public bool AcceptsPointer => _finger < 0 && UILayout.AcceptsInput(this, Interactable);

    public void OnPointerDown(in UIPointerEvent e)
    {
        _finger = e.FingerId;
        Follow(e.Position);
    }

    public void OnPointerMove(in UIPointerEvent e)
    {
        if (e.FingerId == _finger) Follow(e.Position);
    }

    public void OnPointerUp(in UIPointerEvent e)
    {
        if (e.FingerId == _finger) Release();
    }

    protected override void OnEnable()
    {
        _input = TouchInput.For(World);
        _input.Add(this);
    }

    protected override void OnDisable()
    {
        Release();
        _input?.Remove(this);
        _input = null;
    }

    private void Follow(Vector2 screenPosition)
    {
        if (!UILayout.TryGetFrame(SceneObject, out UIFrame frame)) return;
        float range = Range > 0f ? Range : frame.LocalSize.X * 0.5f;
        if (range <= 0f) return;
        Vector2 offset = frame.ToLocal(screenPosition) - frame.LocalCenter;
        float length = offset.Length();
        float deflection = MathF.Min(length / range, 1f);
        if (length > range) offset *= range / length;
        float dead = Math.Clamp(DeadZone, 0f, 0.99f);
        _value = deflection <= dead ? Vector2.Zero : offset / (deflection * range) * ((deflection - dead) / (1f - dead));
        if (Knob is not null && Knob.IsAlive) Knob.AnchoredPosition = offset;
    }

    private void Release()
    {
        _finger = -1;
        _value = Vector2.Zero;
        if (Knob is not null && Knob.IsAlive) Knob.AnchoredPosition = Vector2.Zero;
    }
}
