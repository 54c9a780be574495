/*
 * Builds a one-scene world holding a canvas and the notification stacks, and steps it for the
 * tests. The scene is loaded within the constructor, so Manager is set by the time a test gets the
 * fixture, but no frame has run yet and the manager has not started.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests;

/// <summary>A canvas with the mission's notification stacks, stepped at a fixed frame time.</summary>
internal sealed class NotificationFixture
{
    public NotificationFixture(float smallLifeTime = NotificationStacks.SmallLifeTime)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Notifications", world =>
        {
            Canvas canvas = UIFactory.CreateCanvas(world, "HUD");
            Manager = NotificationStacks.Build(world, canvas.Transform);
            // Set on the prefab before any notification is made from it, so later ones start with
            // this lifetime.
            Manager.smallNotifPrefab!.GetComponent<SmallNotification>()!.lifeTime = smallLifeTime;
        });
        World = new World(scenes) { ErrorLog = Errors.Add };
        World.LoadSceneNow("Notifications");
    }

    public World World { get; }
    public NotificationManager Manager { get; private set; } = null!;
    public List<string> Errors { get; } = new();

    public void Frames(int count, float frameTime = 1f / 60f)
    {
        // Code that looks up the current world must find this one while it is being stepped.
        World.MakeCurrent();
        for (int i = 0; i < count; i++) World.Step(frameTime);
    }

    /// <summary>
    /// Heights in list order, oldest first, so index 0 is the bottom slot.
    /// </summary>
    public float[] SmallHeights()
    {
        var heights = new float[Manager.smaalNotif!.Count];
        for (int i = 0; i < heights.Length; i++) heights[i] = Manager.smaalNotif[i].Transform.LocalPosition.Y;
        return heights;
    }
}
