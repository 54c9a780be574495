namespace Funfair.Platform.Input;

/// <summary>
/// A gamepad's buttons by their place on an Xbox-style pad (A at the bottom of the right-hand four);
/// the names are what input scripts use. The stick directions are not buttons of the pad: they are
/// held while a stick leans far enough that way, so menus and swipes can treat a stick like a d-pad.
/// </summary>
public enum PadButton
{
    A, B, X, Y,
    Start, Back,
    LeftShoulder, RightShoulder,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
}
