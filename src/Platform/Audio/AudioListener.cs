using Funfair.Platform.Scenes;

namespace Funfair.Platform.Audio;

/// <summary>
/// The global volume every sound of a world is scaled by, 0 (muted) to 1. It belongs to the world,
/// like a mixer of the running game, so it stays as set across scene loads.
/// </summary>
public sealed class AudioListener
{
    private float _volume = 1f;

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
}
