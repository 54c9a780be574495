using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>
/// Beeps while a contact lasts: once a contact has lasted a second, <see cref="beep"/> plays back
/// to back until a contact ends. Each new contact restarts the second; the end of any contact
/// stops the beeping.
/// </summary>
public sealed class CollisionStay : Component, ICollisionHandler
{
    public AudioSource? beep;
    public float StartTime;
    public bool CollidCheck;

    public void OnCollisionEnter(Collision collision)
    {
        CollidCheck = true;
        StartTime = Clock.Time;
    }

    public void OnCollisionExit(Collision collision) => CollidCheck = false;

    protected override void Update()
    {
        if (Clock.Time - StartTime < 1f || !CollidCheck || beep!.IsPlaying) return;
        beep.Play();
    }
}
