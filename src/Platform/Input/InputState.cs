using System.Numerics;

namespace Funfair.Platform.Input;

/// <summary>
/// What the player is pressing this frame. A backend (the window, the headless host, a script or a
/// test) sets the raw state — which keys are held, where the pointer is, which fingers touch —
/// and each frame this turns it into held, pressed-this-frame and released-this-frame, the
/// pointer's movement, touches with phases and the virtual axes. The pointer doubles as the first
/// touch when no real touch is down. Positions are in screen pixels with y down.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.Slash + 1;
    private const int PointerButtons = 3;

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

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>
    /// "Horizontal" and "Vertical" (A/D, W/S and the arrows, smoothed), "Mouse X" and "Mouse Y"
    /// (pointer movement), "Mouse ScrollWheel". Unknown names read 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => PointerDelta.X * MouseAxisScale,
        "Mouse Y" => -PointerDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => WheelDelta,
        _ => 0f,
    };

    /// <summary>The same axes without smoothing: -1, 0 or 1 for the keyboard axes.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => RawAxis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => RawAxis(Key.W, Key.Up, Key.S, Key.Down),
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
        _rawTouches.Clear();
    }

    // ---- Frame --------------------------------------------------------------------------------

    /// <summary>Turns the raw state into this frame's state. Called by the world before anything reads input.</summary>
    internal void BeginFrame(float realDeltaTime)
    {
        bool anyKey = false, anyKeyDown = false;
        Latch(_rawKeys, _pressedSinceLastFrame, _keys, _previousKeys, ref anyKey, ref anyKeyDown);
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
        _horizontal = Smooth(_horizontal, GetAxisRaw("Horizontal"), realDeltaTime);
        _vertical = Smooth(_vertical, GetAxisRaw("Vertical"), realDeltaTime);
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

    private float RawAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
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
