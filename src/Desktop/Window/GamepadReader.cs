using Funfair.Platform.Input;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// Feeds one gamepad into the platform's input through raylib. The first pad found plays; another
/// takes over only when one of its buttons is pressed, and the one it replaces is let go of first,
/// so two pads never fight over a button or a stick. Pads plugged in while the game runs are
/// picked up on the next frame, and each arrival or departure is one line in the log; a pad that
/// raylib reports without any axes has no mapping raylib knows, maps nothing and says so once.
/// Only changes are fed in, so what a script injects holds until the player touches the pad.
/// </summary>
internal sealed class GamepadReader
{
    private const int MaxPads = 4;

    private static readonly (PadButton Pad, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private static readonly (PadAxis Pad, GamepadAxis Raylib)[] Axes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
    ];

    private readonly Action<string> _log;
    private readonly bool[] _present = new bool[MaxPads];
    private readonly bool[] _usable = new bool[MaxPads];
    private readonly float[] _axes = new float[Axes.Length];
    private int _active = -1;

    public GamepadReader(Action<string> log) => _log = log;

    public void Poll(InputState input)
    {
        for (int i = 0; i < MaxPads; i++) NoticeArrival(i);
        if (_active >= 0 && !_present[_active]) LetGo(input);
        for (int i = 0; i < MaxPads; i++)
        {
            if (i != _active && _usable[i] && (_active < 0 || AnyButtonPressed(i)))
            {
                LetGo(input);
                _active = i;
                break;
            }
        }
        if (_active < 0) return;

        foreach ((PadButton pad, GamepadButton button) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(_active, button)) input.SetPadButton(pad, true);
            else if (Raylib.IsGamepadButtonReleased(_active, button)) input.SetPadButton(pad, false);
        }
        for (int a = 0; a < Axes.Length; a++)
        {
            float value = Raylib.GetGamepadAxisMovement(_active, Axes[a].Raylib);
            if (value == _axes[a]) continue;
            _axes[a] = value;
            input.SetPadAxis(Axes[a].Pad, value);
        }
    }

    private void NoticeArrival(int pad)
    {
        bool present = Raylib.IsGamepadAvailable(pad);
        if (present == _present[pad]) return;
        _present[pad] = present;
        _usable[pad] = present && Raylib.GetGamepadAxisCount(pad) > 0;
        string name = present ? Raylib.GetGamepadName_(pad) : "";
        if (!present) _log($"gamepad {pad + 1} unplugged.");
        else if (_usable[pad]) _log($"gamepad {pad + 1} plugged in: {name}.");
        else _log($"gamepad {pad + 1} ({name}) has no known button layout; it is ignored.");
    }

    private static bool AnyButtonPressed(int pad)
    {
        foreach ((PadButton _, GamepadButton button) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, button)) return true;
        }
        return false;
    }

    // The pad that stops playing lets go of everything it held, so nothing stays pressed.
    private void LetGo(InputState input)
    {
        if (_active < 0) return;
        foreach ((PadButton pad, GamepadButton _) in Buttons) input.SetPadButton(pad, false);
        for (int a = 0; a < Axes.Length; a++)
        {
            _axes[a] = 0f;
            input.SetPadAxis(Axes[a].Pad, 0f);
        }
        _active = -1;
    }
}
