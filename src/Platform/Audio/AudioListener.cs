using Funfair.Platform.Scenes;

namespace Funfair.Platform.Audio;

/// <summary>
/// The global volume every sound of a world is scaled by, 0 (muted) to 1: <see cref="Volume"/>
/// (the game's sound switch) times <see cref="MasterVolume"/> (the player's setting), so muting
/// mutes whatever the setting. It belongs to the world, like a mixer of the running game, so it
/// stays as set across scene loads.
/// </summary>
public sealed class AudioListener
{
    private float _volume = 1f;
    private float _masterVolume = 1f;

    private AudioListener()
    {
    }

    /// <summary>The listener of <paramref name="world"/>, made on first use.</summary>
    public static AudioListener For(World world) => world.GetOrAdd(static _ => new AudioListener());

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>What the sound device plays at.</summary>
    public float EffectiveVolume => _volume * _masterVolume;
}
