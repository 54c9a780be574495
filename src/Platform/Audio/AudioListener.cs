namespace Funfair.Platform.Audio;

/// <summary>
/// The global volume every sound is scaled by, 0 (muted) to 1. It belongs to the process, like a
/// system mixer, so it stays as set across scene loads.
/// </summary>
public static class AudioListener
{
    private static float _volume = 1f;

    public static float Volume
    {
        get => Volatile.Read(ref _volume);
        set => Volatile.Write(ref _volume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }
}
