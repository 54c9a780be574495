using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

/// <summary>Audio sources for the park's builders: one object per sound, named after it, under the thing it belongs to.</summary>
internal static class ParkAudio
{
    public static AudioSource Source(ParkKit kit, Transform parent, AudioClip clip, float volume, bool loop = false, bool playOnAwake = false)
    {
        AudioSource source = kit.Object(clip.Name, parent, System.Numerics.Vector3.Zero).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }
}
