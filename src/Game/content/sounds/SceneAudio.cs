using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

/// <summary>Audio sources for the scene builders: one object per sound, named after its clip, under the thing it belongs to.</summary>
internal static class SceneAudio
{
    public static AudioSource Source(World world, Transform? parent, AudioClip clip, float volume, bool loop = false, bool playOnAwake = false)
    {
        AudioSource source = world.CreateObject(clip.Name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    /// <summary>The scene's music: looping from its start, soft enough for every effect to carry over it.</summary>
    public static AudioSource Music(World world, AudioClip clip) => Source(world, null, clip, MusicVolume, loop: true, playOnAwake: true);

    public const float MusicVolume = 0.3f;

    /// <summary>A scene's interface sounds, with every button of the scene clicking.</summary>
    public static UISounds Interface(World world)
    {
        SceneObject holder = world.CreateObject("UISounds");
        var sounds = holder.AddComponent<UISounds>();
        sounds.click = Source(world, holder.Transform, GameSounds.Click, 0.5f);
        sounds.slide = Source(world, holder.Transform, GameSounds.Slide, 0.35f);
        sounds.coin = Source(world, holder.Transform, PickupSounds.Coin, 0.5f);
        return sounds;
    }
}
