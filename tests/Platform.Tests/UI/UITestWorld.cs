/*
 * Gives the UI tests a ready world and a simulated player. The constructor sets the screen size,
 * builds one canvas and steps a frame. Build then adds widgets, and the pointer helpers write
 * input and step the world so that it takes effect. Time moves only through Step, at a fixed 1/60
 * second a frame, so input set directly on the world needs a Step call after it.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

/// <summary>A world with a screen of a given size, one canvas, and pointer helpers that step frames like a player would.</summary>
internal sealed class UITestWorld
{
    public const float Frame = 1f / 60f;

    public UITestWorld(int width = 1920, int height = 1080, float match = 0.5f)
    {
        World = new World { Screen = new Screen(width, height) };
        Canvas canvas = null!;
        World.Build(() => canvas = UIFactory.CreateCanvas(World, "Canvas", 0, match));
        Canvas = canvas;
        Step();
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
    public UIEventSystem Events => UIEventSystem.For(World);

    /// <summary>
    /// World.Build takes a callback without a result, so the value comes out through a captured
    /// local.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        T result = default!;
        World.Build(() => result = build());
        return result;
    }

    public UIButton Button(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null) =>
        Build(() => UIFactory.CreateButton(parent ?? Root, name, name, anchor, position, size, Color.White, Color.Black));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Press(Vector2 at)
    {
        // Position and button are set before the same step, so the press lands on the new point
        // and not on the last one.
        World.Input.SetPointerPosition(at);
        World.Input.SetPointerButton(0, true);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        World.Input.SetPointerPosition(at);
        Step();
    }

    public void Release(Vector2 at)
    {
        World.Input.SetPointerPosition(at);
        World.Input.SetPointerButton(0, false);
        Step();
    }

    public void Click(Vector2 at)
    {
        // Takes two frames, one with the button down and one with it up.
        Press(at);
        Release(at);
    }

    public static Vector2 CenterOf(Component c) => UILayout.GetScreenRect(c.SceneObject).Center;
}
