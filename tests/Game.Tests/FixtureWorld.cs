using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

/// <summary>An empty world to place components in, stepped at a chosen frame time, its error lines kept.</summary>
internal sealed class FixtureWorld
{
    public FixtureWorld()
    {
        World.ErrorLog = Errors.Add;
        World.MakeCurrent();
    }

    public List<string> Errors { get; } = new();

    public World World { get; } = new();

    public SceneObject Object(string name, Vector3 position = default)
    {
        SceneObject o = World.CreateObject(name);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>A silent clip of <paramref name="seconds"/> on a source that does not play by itself.</summary>
    public AudioSource Source(string name, float seconds = 1f, bool loop = false)
    {
        AudioSource source = Object(name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, 1000, new float[(int)(seconds * 1000)]);
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }

    public void Frames(int count, float frameTime = 1f / 60f)
    {
        World.MakeCurrent();
        for (int i = 0; i < count; i++) World.Step(frameTime);
    }

    /// <summary>Steps frames of <paramref name="frameTime"/> until the game clock reaches <paramref name="seconds"/>.</summary>
    public void Until(float seconds, float frameTime = 0.1f)
    {
        World.MakeCurrent();
        while (World.Clock.Time < seconds - 1e-4f) World.Step(frameTime);
    }
}
