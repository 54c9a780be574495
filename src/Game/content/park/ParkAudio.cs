using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

/// <summary>Audio sources for the park's builders: one object per sound, named after it, under the thing it belongs to.</summary>
internal static class ParkAudio
{
    public static AudioSource Source(ParkKit kit, Transform parent, AudioClip clip, float volume, bool loop = false, bool playOnAwake = false) =>
        SceneAudio.Source(kit.World, parent, clip, volume, loop, playOnAwake);
}
