using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>
/// Yaws a camera pivot at a fixed 90 degrees per second: A one way and D the other (the reverse of
/// the character's own turn, so a pivot carried by the character holds its view), and the mouse by
/// the sign of "Mouse X" alone. Keys and mouse add up within a frame.
/// </summary>
public sealed class camerarotate : Component
{
    public const float DegreesPerSecond = 90f;

    protected override void Update()
    {
        float turn = 0f;
        if (Input.GetKey(Key.A)) turn += DegreesPerSecond;
        if (Input.GetKey(Key.D)) turn -= DegreesPerSecond;
        float mouse = Input.GetAxis("Mouse X");
        if (mouse > 0f) turn += DegreesPerSecond;
        if (mouse < 0f) turn -= DegreesPerSecond;
        if (turn != 0f) Transform.Rotate(new System.Numerics.Vector3(0f, turn * Clock.DeltaTime, 0f));
    }
}
