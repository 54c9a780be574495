using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.rides;

/// <summary>A swipe detector alone in a world, fed by the mouse or a finger in screen pixels with y up, ticked once a frame.</summary>
internal sealed class SwipeRig
{
    public const float FrameTime = 1f / 60f;

    public SwipeRig()
    {
        World = new World();
        World.Build(() => Swipe = World.CreateObject("Swipe").AddComponent<Swipe>());
    }

    public World World { get; }
    public Swipe Swipe { get; private set; } = null!;

    public void PointerDown(Vector2 at)
    {
        World.Input.SetPointerPosition(ScreenDown(at));
        World.Input.SetPointerButton(0, true);
    }

    public void PointerTo(Vector2 at) => World.Input.SetPointerPosition(ScreenDown(at));

    public void PointerUp() => World.Input.SetPointerButton(0, false);

    public void Finger(Vector2 at) => World.Input.SetTouch(1, ScreenDown(at));

    public void Lift() => World.Input.LiftTouch(1);

    /// <summary>One frame: the input is read, then the detector ticked, as the swipe game does.</summary>
    public void Tick()
    {
        World.Step(FrameTime);
        Swipe.Tick();
    }

    public string Flags() =>
        (Swipe.RightSwipe ? "right " : "") + (Swipe.LeftSwipe ? "left " : "") + (Swipe.UpSwipe ? "up " : "") + (Swipe.DownSwipe ? "down " : "");

    /// <summary>A press at a start point, a move by <paramref name="offset"/>, then the flags of the frame of the move.</summary>
    public string Drag(Vector2 offset, bool finger = false)
    {
        var start = new Vector2(900f, 500f);
        if (finger) Finger(start);
        else PointerDown(start);
        Tick();
        if (finger) Finger(start + offset);
        else PointerTo(start + offset);
        Tick();
        return Flags().Trim();
    }

    private Vector2 ScreenDown(Vector2 yUp) => new(yUp.X, World.Screen.Height - yUp.Y);
}
