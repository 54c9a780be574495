using Funfair.Platform.Scenes;

/// <summary>An attraction the player can board.</summary>
public sealed class Ride : Component
{
}
