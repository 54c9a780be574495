using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>Plays <see cref="Audio"/> whenever anything enters its trigger volume.</summary>
public sealed class SoundPlayer : Component, ITriggerHandler
{
    public AudioSource? Audio;

    public void OnTriggerEnter(Collider other)
    {
        if (World.HasServices) World.Services.Log.Debug("Great");
        Audio!.Play();
    }
}
