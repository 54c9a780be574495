using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>
/// Stops <see cref="AudioFile"/> at its start, then starts it once in the first frame in which the
/// game clock is not past <see cref="Timer"/>; after that it leaves the sound alone. Starting it
/// anew every frame up to <see cref="Timer"/> would only restart it from its beginning over and
/// over, so it is started once.
/// </summary>
public sealed class AudioPlayer : Component
{
    public AudioSource? AudioFile;
    public int Timer;

    private bool _started;

    protected override void Start() => AudioFile!.Stop();

    protected override void Update()
    {
        if (_started || Clock.Time > Timer) return;
        _started = true;
        AudioFile!.Play();
    }
}
