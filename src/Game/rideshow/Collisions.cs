using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>Plays <see cref="Crash"/> from its start whenever a collision begins.</summary>
public sealed class Collisions : Component, ICollisionHandler
{
    public AudioSource? Crash;

    public void OnCollisionEnter(Collision collision) => Crash!.Play();
}
