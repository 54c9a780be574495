using Funfair.Platform.Scenes;

/// <summary>The scene's ride handler: which ride's boarding gate the player stands at, if any.</summary>
public sealed class RideHandler : Component
{
    private static RideHandler? _instance;

    public Ride? currentRide;

    public static RideHandler? Instance => SceneSingleton.Get(ref _instance);
}
