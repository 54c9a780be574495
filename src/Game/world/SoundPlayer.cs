using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// Plays <see cref="Audio"/> when anything enters its trigger volume: at once, or, with
/// <see cref="delayTime"/>, <see cref="timer"/> seconds after that entry; every entry schedules its own.
/// </summary>
public sealed class SoundPlayer : Component, ITriggerHandler
{
    public AudioSource? Audio;
    public bool delayTime;
    public float timer;

    private Action? _playSound;

    public void OnTriggerEnter(Collider other)
    {
        if (delayTime) Invoke(_playSound ??= PlaySound, timer);
        else PlaySound();
    }

    public void PlaySound() => Audio!.Play();
}
