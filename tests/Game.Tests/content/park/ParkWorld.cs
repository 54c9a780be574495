using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

/// <summary>A world holding just the park, stepped at the fixed frame time, with its error lines kept.</summary>
internal sealed class ParkWorld
{
    public const float FrameTime = 1f / 60f;
    public const string SceneName = "Park";

    public ParkWorld()
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, ThemeParkBuilder.Build);
        World = new World(scenes) { ErrorLog = Errors.Add };
        World.LoadSceneNow(SceneName);
    }

    public World World { get; }
    public List<string> Errors { get; } = new();

    /// <summary>The first object of that name, switched off or not.</summary>
    public SceneObject Find(string name)
    {
        foreach (SceneObject o in World.Objects)
        {
            if (o.Name == name) return o;
        }
        throw new Xunit.Sdk.XunitException($"No object \"{name}\" in the park.");
    }

    /// <summary>Frames with someone riding the attraction all along: its "Start" is played again whenever it ends.</summary>
    public void FramesRiding(string attraction, int count)
    {
        Animator animator = Find(attraction).GetComponent<Animator>()!;
        for (int i = 0; i < count; i++)
        {
            if (!animator.GetCurrentAnimatorStateInfo(0).IsName(Ride.StartState)) animator.Play(Ride.StartState);
            Frames(1);
        }
    }

    public void Frames(int count)
    {
        World.MakeCurrent();
        for (int i = 0; i < count; i++) World.Step(FrameTime);
    }
}
