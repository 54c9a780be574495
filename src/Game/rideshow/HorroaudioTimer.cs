namespace RideShow;

/// <summary>The ghost train's delayed sound: the same as <see cref="audioTimer"/>.</summary>
public sealed class HorroaudioTimer : audioTimer
{
}
