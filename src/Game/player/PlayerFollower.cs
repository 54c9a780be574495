using Funfair.Platform.Scenes;

/// <summary>
/// Keeps its object where the character in play stands (<see cref="GameManager.mainPlayer"/>), so
/// what the scene sets up before a character is chosen, such as a place to reach, can aim at it.
/// It follows in the update, after the characters, which come earlier in the scene, have moved.
/// </summary>
public sealed class PlayerFollower : Component
{
    protected override void Update()
    {
        SceneObject? player = GameManager.Instance?.mainPlayer;
        if (player is null) return;
        Transform.SetPositionAndRotation(player.Transform.Position, player.Transform.Rotation);
    }
}
