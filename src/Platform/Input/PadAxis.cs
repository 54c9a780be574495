namespace Funfair.Platform.Input;

/// <summary>A gamepad's stick axes, -1..1; x grows to the right and y downwards, as the devices report them.</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY,
}
