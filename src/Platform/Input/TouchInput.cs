using Funfair.Platform.Scenes;

namespace Funfair.Platform.Input;

/// <summary>
/// Named virtual buttons and axes, one set per world, fed by the keyboard and by the on-screen
/// controls (<see cref="TouchButton"/>, <see cref="TouchJoystick"/>), so game code reads one name
/// whatever the device. Keyboard defaults: "Jump" is Space, "Fire1" is E or Enter, "Run" is Left
/// Shift; the axes
/// "Horizontal" and "Vertical" are the platform's smoothed keyboard axes (A/D, W/S, arrows) plus
/// every joystick bound to them, clamped to -1..1. Keys are read as they are this frame; the
/// on-screen controls as of the end of the previous frame (see <see cref="TouchInputButtonState"/>).
/// While <see cref="Suspended"/> (a menu covers the game) every button reads up and every axis 0.
/// </summary>
public sealed class TouchInput : IFrameSystem
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Jump = "Jump";
    public const string Fire1 = "Fire1";
    public const string Run = "Run";

    private readonly World _world;
    private readonly Dictionary<string, List<Key>> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TouchInputButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly List<TouchButton> _touchButtons = new();
    private readonly List<TouchJoystick> _joysticks = new();

    /// <summary>Whether the layer reads nothing for now; whoever sets it clears it.</summary>
    public bool Suspended { get; set; }

    private TouchInput(World world)
    {
        _world = world;
        BindKey(Jump, Key.Space);
        BindKey(Fire1, Key.E);
        BindKey(Fire1, Key.Enter);
        BindKey(Run, Key.LeftShift);
    }

    /// <summary>The world's touch input, made on first use (after the interface's event system, which feeds it).</summary>
    public static TouchInput For(World world) => world.GetOrAdd(static w =>
    {
        UI.UIEventSystem.For(w);
        return new TouchInput(w);
    });

    /// <summary>Makes <paramref name="key"/> also work the virtual button <paramref name="button"/>.</summary>
    public void BindKey(string button, Key key)
    {
        if (!_keys.TryGetValue(button, out List<Key>? keys)) _keys[button] = keys = new List<Key>();
        if (!keys.Contains(key)) keys.Add(key);
    }

    public bool GetButton(string name) => !Suspended && (
        AnyKey(name, static (input, key) => input.GetKey(key)) || (_buttons.TryGetValue(name, out TouchInputButtonState? s) && s.IsHeld(Frame)));

    /// <summary>Went down this frame.</summary>
    public bool GetButtonDown(string name) => !Suspended && (
        AnyKey(name, static (input, key) => input.GetKeyDown(key)) || (_buttons.TryGetValue(name, out TouchInputButtonState? s) && s.IsDown(Frame)));

    /// <summary>Went up this frame.</summary>
    public bool GetButtonUp(string name) => !Suspended && (
        AnyKey(name, static (input, key) => input.GetKeyUp(key)) || (_buttons.TryGetValue(name, out TouchInputButtonState? s) && s.IsUp(Frame)));

    /// <summary>
    /// The platform axis of that name plus the joysticks bound to it; clamped to -1..1 when a
    /// joystick is, so "Mouse X" and other unbounded axes pass through unchanged otherwise.
    /// </summary>
    public float GetAxis(string name)
    {
        if (Suspended) return 0f;
        float value = _world.Input.GetAxis(name);
        return SumSticks(name, out float sticks) ? Math.Clamp(value + sticks, -1f, 1f) : value;
    }

    /// <summary>The on-screen sticks' part of the axis alone, -1..1; 0 when no stick is bound to it.</summary>
    public float GetStickAxis(string name)
    {
        if (Suspended) return 0f;
        SumSticks(name, out float sticks);
        return Math.Clamp(sticks, -1f, 1f);
    }

    public void Tick(float deltaTime)
    {
        long frame = Frame;
        foreach (KeyValuePair<string, TouchInputButtonState> entry in _buttons)
        {
            bool held = false;
            for (int i = 0; i < _touchButtons.Count && !held; i++)
            {
                held = _touchButtons[i].ButtonName == entry.Key && _touchButtons[i].IsHeld;
            }
            entry.Value.Read(held, frame);
        }
    }

    internal void Add(TouchButton button)
    {
        _touchButtons.Add(button);
        if (!_buttons.ContainsKey(button.ButtonName)) _buttons[button.ButtonName] = new TouchInputButtonState();
    }

    internal void Remove(TouchButton button) => _touchButtons.Remove(button);

    internal void Add(TouchJoystick joystick) => _joysticks.Add(joystick);

    internal void Remove(TouchJoystick joystick) => _joysticks.Remove(joystick);

    private long Frame => _world.Clock.FrameCount;

    private bool SumSticks(string name, out float sum)
    {
        sum = 0f;
        bool bound = false;
        for (int i = 0; i < _joysticks.Count; i++)
        {
            TouchJoystick j = _joysticks[i];
            if (j.HorizontalAxis == name) { sum += j.Value.X; bound = true; }
            if (j.VerticalAxis == name) { sum += j.Value.Y; bound = true; }
        }
        return bound;
    }

    private bool AnyKey(string name, Func<InputState, Key, bool> test)
    {
        if (!_keys.TryGetValue(name, out List<Key>? keys)) return false;
        for (int i = 0; i < keys.Count; i++)
        {
            if (test(_world.Input, keys[i])) return true;
        }
        return false;
    }
}
