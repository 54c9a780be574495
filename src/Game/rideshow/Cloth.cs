using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>Plays <see cref="cloth"/> when a collision begins, unless it is still playing.</summary>
public sealed class Cloth : Component, ICollisionHandler
{
    public AudioSource? cloth;

    public void OnCollisionEnter(Collision collision)
    {
        if (!cloth!.IsPlaying) cloth.Play();
    }
}
