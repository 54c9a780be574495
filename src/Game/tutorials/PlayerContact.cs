using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>Invokes <see cref="OnPlayerEnter"/> each time the player walks into this object's trigger volume.</summary>
public sealed class PlayerContact : Component, ITriggerHandler
{
    public const string PlayerTag = "Player";

    public EventList OnPlayerEnter = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) OnPlayerEnter.Invoke();
    }
}
