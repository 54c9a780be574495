/// <summary>The tags the game's rules look for on scene objects.</summary>
public static class GameTags
{
    /// <summary>The character the player controls: pickups, people and rides react to its body.</summary>
    public const string Player = "Player";
}
