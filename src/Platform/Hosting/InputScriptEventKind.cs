namespace Funfair.Platform.Hosting;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptEventKind
{
    Wait,
    KeyDown,
    KeyUp,
    KeyPress,
    PointerMove,
    PointerDown,
    PointerUp,
    Click,
    Drag,
    Wheel,
    PadButtonDown,
    PadButtonUp,
    PadAxis,
}
