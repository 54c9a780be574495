using Funfair.Platform.Scenes;

/// <summary>Marks the player's inventory; it holds nothing of its own.</summary>
public sealed class PlayerInventory : Component
{
}
