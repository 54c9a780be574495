using System.Numerics;

namespace Funfair.Platform.Input;

/// <summary>
/// What the player is pressing this frame. A backend (the window, the headless host, a script or a
/// test) sets the raw state — which keys are held, where the pointer is, which fingers touch —
/// and each frame this turns it into held, pressed-this-frame and released-this-frame, the
/// pointer's movement, touches with phases and the virtual axes. The pointer doubles as the first
/// touch when no real touch is down. Positions are in screen pixels with y down.
/// One gamepad feeds it too: its buttons read on their own, and a few also press the keys that do
/// the same job (A is Space: jump, tap; X is Enter: use, next line, press; B is E: use; Start is
/// Escape; the d-pad is the arrows), so everything that works from the keyboard works from the pad.
/// The left stick adds to "Horizontal" and "Vertical".
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.Slash + 1;
    private const int PointerButtons = 3;
    private const int PadButtonCount = (int)PadButton.RightStickRight + 1;
    private const int PadAxisCount = (int)PadAxis.RightY + 1;

    /// <summary>A stick nearer the middle than this reads 0: worn sticks rest a little off centre.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>How far a stick leans before it counts as held that way, as a d-pad direction.</summary>
    public const float StickPressThreshold = 0.6f;

    // Gravity and sensitivity of the smoothed keyboard axes, in units per second.
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;
    private const float MouseAxisScale = 0.1f;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _pressedSinceLastFrame = new bool[KeyCount];

    private readonly bool[] _rawButtons = new bool[PointerButtons];
    private readonly bool[] _buttons = new bool[PointerButtons];
    private readonly bool[] _previousButtons = new bool[PointerButtons];
    private readonly bool[] _buttonPressedSinceLastFrame = new bool[PointerButtons];

    private readonly bool[] _rawPadKeys = new bool[KeyCount];
    private readonly bool[] _rawOrPadKeys = new bool[KeyCount];
    private readonly bool[] _rawPad = new bool[PadButtonCount];
    private readonly bool[] _pad = new bool[PadButtonCount];
    private readonly bool[] _previousPad = new bool[PadButtonCount];
    private readonly bool[] _padPressedSinceLastFrame = new bool[PadButtonCount];
    private readonly float[] _padAxes = new float[PadAxisCount];

    private readonly List<RawTouch> _rawTouches = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _previousTouchPositions = new();
    private readonly HashSet<int> _endedTouchIds = new();

    private Vector2 _rawPointer;
    private Vector2 _previousPointer;
    private bool _pointerSeen;
    private float _rawWheel;
    private float _horizontal;
    private float _vertical;

    private readonly record struct RawTouch(int Id, Vector2 Position);

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float WheelDelta { get; private set; }

    /// <summary>Some key or pointer button is held / went down this frame.</summary>
    public bool AnyKey { get; private set; }
    public bool AnyKeyDown { get; private set; }

    // ---- Reading -----------------------------------------------------------------------------

    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool GetPointerButton(int button) => button is >= 0 and < PointerButtons && _buttons[button];
    public bool GetPointerButtonDown(int button) => button is >= 0 and < PointerButtons && _buttons[button] && !_previousButtons[button];
    public bool GetPointerButtonUp(int button) => button is >= 0 and < PointerButtons && !_buttons[button] && _previousButtons[button];

    public bool GetPadButton(PadButton button) => _pad[(int)button];
    public bool GetPadButtonDown(PadButton button) => _pad[(int)button] && !_previousPad[(int)button];
    public bool GetPadButtonUp(PadButton button) => !_pad[(int)button] && _previousPad[(int)button];

    /// <summary>The stick's axis, -1..1, 0 inside the dead zone and rescaled beyond it so it still reaches 1.</summary>
    public float GetPadAxis(PadAxis axis)
    {
        float value = _padAxes[(int)axis];
        float size = MathF.Abs(value);
        return size <= StickDeadZone ? 0f : MathF.Sign(value) * (size - StickDeadZone) / (1f - StickDeadZone);
    }

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>
    /// "Horizontal" and "Vertical" (A/D, W/S and the arrows, smoothed), "Mouse X" and "Mouse Y"
    /// (pointer movement), "Mouse ScrollWheel". Unknown names read 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Math.Clamp(_horizontal + GetPadAxis(PadAxis.LeftX), -1f, 1f),
        "Vertical" => Math.Clamp(_vertical - GetPadAxis(PadAxis.LeftY), -1f, 1f),
        "Mouse X" => PointerDelta.X * MouseAxisScale,
        "Mouse Y" => -PointerDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => WheelDelta,
        _ => 0f,
    };

    /// <summary>The same axes without smoothing: -1, 0 or 1 for the keyboard axes, plus the stick.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Math.Clamp(KeyAxis(Key.D, Key.Right, Key.A, Key.Left) + GetPadAxis(PadAxis.LeftX), -1f, 1f),
        "Vertical" => Math.Clamp(KeyAxis(Key.W, Key.Up, Key.S, Key.Down) - GetPadAxis(PadAxis.LeftY), -1f, 1f),
        _ => GetAxis(name),
    };

    // ---- Feeding (backends, scripts, tests) ----------------------------------------------------

    public void SetKey(Key key, bool down)
    {
        if (key == Key.None) return;
        _rawKeys[(int)key] = down;
        if (down) _pressedSinceLastFrame[(int)key] = true;
    }

    public void SetPointerPosition(Vector2 position) => _rawPointer = position;

    public void SetPointerButton(int button, bool down)
    {
        if (button is < 0 or >= PointerButtons) return;
        _rawButtons[button] = down;
        if (down) _buttonPressedSinceLastFrame[button] = true;
    }

    public void AddWheel(float amount) => _rawWheel += amount;

    /// <summary>Holds or lets go of a gamepad button; the stick directions follow the sticks and cannot be set.</summary>
    public void SetPadButton(PadButton button, bool down)
    {
        if (button >= PadButton.LeftStickUp) return;
        _rawPad[(int)button] = down;
        if (down) _padPressedSinceLastFrame[(int)button] = true;
        Key key = KeyOf(button);
        if (key == Key.None) return;
        _rawPadKeys[(int)key] = down;
        if (down) _pressedSinceLastFrame[(int)key] = true;
    }

    /// <summary>Where a stick's axis is, -1..1 (clamped; not a number reads as centred).</summary>
    public void SetPadAxis(PadAxis axis, float value) => _padAxes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    /// <summary>The key a pad button also presses, or none.</summary>
    public static Key KeyOf(PadButton button) => button switch
    {
        PadButton.A => Key.Space,
        PadButton.X => Key.Enter,
        PadButton.B => Key.E,
        PadButton.Start => Key.Escape,
        PadButton.DPadUp => Key.Up,
        PadButton.DPadDown => Key.Down,
        PadButton.DPadLeft => Key.Left,
        PadButton.DPadRight => Key.Right,
        _ => Key.None,
    };

    /// <summary>Places or moves a finger. Fingers not set again stay where they are until lifted.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        for (int i = 0; i < _rawTouches.Count; i++)
        {
            if (_rawTouches[i].Id == id) { _rawTouches[i] = new RawTouch(id, position); return; }
        }
        _rawTouches.Add(new RawTouch(id, position));
    }

    public void LiftTouch(int id)
    {
        for (int i = 0; i < _rawTouches.Count; i++)
        {
            if (_rawTouches[i].Id == id) { _rawTouches.RemoveAt(i); return; }
        }
    }

    /// <summary>Releases every key, button and finger: after the window lost focus, or between tests.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawKeys);
        Array.Clear(_rawButtons);
        Array.Clear(_rawPadKeys);
        Array.Clear(_rawPad);
        Array.Clear(_padAxes);
        _rawTouches.Clear();
    }

    // ---- Frame --------------------------------------------------------------------------------

    /// <summary>Turns the raw state into this frame's state. Called by the world before anything reads input.</summary>
    internal void BeginFrame(float realDeltaTime)
    {
        bool anyKey = false, anyKeyDown = false;
        for (int i = 0; i < KeyCount; i++) _rawOrPadKeys[i] = _rawKeys[i] || _rawPadKeys[i];
        Latch(_rawOrPadKeys, _pressedSinceLastFrame, _keys, _previousKeys, ref anyKey, ref anyKeyDown);
        SetStickDirections(PadAxis.LeftX, PadAxis.LeftY, PadButton.LeftStickUp);
        SetStickDirections(PadAxis.RightX, PadAxis.RightY, PadButton.RightStickUp);
        Latch(_rawPad, _padPressedSinceLastFrame, _pad, _previousPad, ref anyKey, ref anyKeyDown);
        Latch(_rawButtons, _buttonPressedSinceLastFrame, _buttons, _previousButtons, ref anyKey, ref anyKeyDown);
        AnyKey = anyKey;
        AnyKeyDown = anyKeyDown;

        PointerPosition = _rawPointer;
        PointerDelta = _pointerSeen ? _rawPointer - _previousPointer : Vector2.Zero;
        _previousPointer = _rawPointer;
        _pointerSeen = true;
        WheelDelta = _rawWheel;
        _rawWheel = 0f;

        UpdateTouches();
        // Only the keys are smoothed: a stick is already analogue.
        _horizontal = Smooth(_horizontal, KeyAxis(Key.D, Key.Right, Key.A, Key.Left), realDeltaTime);
        _vertical = Smooth(_vertical, KeyAxis(Key.W, Key.Up, Key.S, Key.Down), realDeltaTime);
    }

    private void UpdateTouches()
    {
        _touches.Clear();
        _endedTouchIds.Clear();
        foreach (int id in _previousTouchPositions.Keys) _endedTouchIds.Add(id);

        if (_rawTouches.Count > 0)
        {
            foreach (RawTouch raw in _rawTouches) AddTouch(raw.Id, raw.Position);
        }
        else if (_buttons[0])
        {
            // No real finger: the primary pointer button is finger 0.
            AddTouch(0, PointerPosition);
        }

        foreach (int id in _endedTouchIds)
        {
            Vector2 last = _previousTouchPositions[id];
            _touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
            _previousTouchPositions.Remove(id);
        }
    }

    /// <summary>
    /// This frame's keys or buttons from the raw ones. One pressed and released between two frames
    /// still counts as held for one frame.
    /// </summary>
    private static void Latch(bool[] raw, bool[] pressedSinceLastFrame, bool[] now, bool[] previous, ref bool any, ref bool anyDown)
    {
        Array.Copy(now, previous, now.Length);
        for (int i = 0; i < now.Length; i++)
        {
            bool down = raw[i] || pressedSinceLastFrame[i];
            if (previous[i] && !raw[i]) down = false;
            now[i] = down;
            pressedSinceLastFrame[i] = false;
            any |= down;
            anyDown |= down && !previous[i];
        }
    }

    private void AddTouch(int id, Vector2 position)
    {
        TouchPhase phase;
        Vector2 delta = Vector2.Zero;
        if (_previousTouchPositions.TryGetValue(id, out Vector2 previous))
        {
            delta = position - previous;
            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _endedTouchIds.Remove(id);
        }
        else
        {
            phase = TouchPhase.Began;
        }
        _previousTouchPositions[id] = position;
        _touches.Add(new Touch(id, position, delta, phase));
    }

    // A stick leaning mostly one way holds that direction (up, down, left, right in enum order).
    private void SetStickDirections(PadAxis xAxis, PadAxis yAxis, PadButton up)
    {
        float x = _padAxes[(int)xAxis], y = _padAxes[(int)yAxis];
        bool far = MathF.Max(MathF.Abs(x), MathF.Abs(y)) >= StickPressThreshold;
        bool vertical = MathF.Abs(y) >= MathF.Abs(x);
        _rawPad[(int)up] = far && vertical && y < 0f;
        _rawPad[(int)up + 1] = far && vertical && y > 0f;
        _rawPad[(int)up + 2] = far && !vertical && x < 0f;
        _rawPad[(int)up + 3] = far && !vertical && x > 0f;
    }

    private float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        float value = 0f;
        if (GetKey(positive) || GetKey(positiveAlt)) value += 1f;
        if (GetKey(negative) || GetKey(negativeAlt)) value -= 1f;
        return value;
    }

    private static float Smooth(float current, float target, float deltaTime)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f; // snap on reversal
        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        float step = rate * deltaTime;
        return current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
    }
}
