using Funfair.Platform.Scenes;

/// <summary>The scene's ride handler: which ride's boarding gate the player stands at, if any.</summary>
public sealed class RideHandler : Component
{
    public Ride? currentRide;

    public static RideHandler? Instance => SceneSingleton.Get<RideHandler>();
}
