using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>
/// Turns a mouse or touch drag into one of four direction flags: the first tick in which the drag
/// reaches more than 125 pixels from where it began reports its direction (the longer axis; a
/// diagonal counts as vertical) and ends the drag, so a new swipe needs a new press. It has no
/// frame step of its own: its owner ticks it once per frame. Positions are screen pixels with y up.
/// </summary>
public sealed class Swipe : Component
{
    /// <summary>A drag must reach strictly beyond this many pixels to be a swipe, on every screen size.</summary>
    public const float Threshold = 125f;

    public bool tap;
    public bool leftSwipe;
    public bool rightSwipe;
    public bool upSwipe;
    public bool downSwipe;
    public bool isDraging;
    public bool swipeEnd;
    public Vector2 startTouch;
    public Vector2 swipeDelta;

    /// <summary>Raised with true at every recognised swipe, after the flags are set; nothing in this game listens.</summary>
    public static event Swiped? Onswiped
    {
        add => WorldEvent<Swipe, Swiped>.Add(value);
        remove => WorldEvent<Swipe, Swiped>.Remove(value);
    }

    public Vector2 SwipeDelta => swipeDelta;
    public bool LeftSwipe => leftSwipe;
    public bool RightSwipe => rightSwipe;
    public bool UpSwipe => upSwipe;
    public bool DownSwipe => downSwipe;

    /// <summary>
    /// The offset of the last recognised swipe, as it was when recognised. <see cref="SwipeDelta"/>
    /// is cleared in that same tick, and the swipe game's punches on a success lean this way.
    /// </summary>
    public Vector2 RecognisedDelta { get; private set; }

    public void Tick()
    {
        tap = leftSwipe = rightSwipe = upSwipe = downSwipe = false;

        if (Input.GetPointerButtonDown(0))
        {
            isDraging = true;
            tap = true;
            startTouch = ScreenUp(Input.PointerPosition);
        }
        else if (Input.GetPointerButtonUp(0))
        {
            Reset();
        }

        if (Input.TouchCount > 0)
        {
            Touch first = Input.GetTouch(0);
            if (first.Phase == TouchPhase.Began)
            {
                isDraging = true;
                tap = true;
                startTouch = ScreenUp(first.Position);
            }
            else if (first.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Reset();
            }
        }

        swipeDelta = Vector2.Zero;
        if (isDraging)
        {
            if (Input.TouchCount > 0) swipeDelta = ScreenUp(Input.GetTouch(0).Position) - startTouch;
            else if (Input.GetPointerButton(0)) swipeDelta = ScreenUp(Input.PointerPosition) - startTouch;
        }

        if (swipeDelta.Length() > Threshold)
        {
            float x = swipeDelta.X, y = swipeDelta.Y;
            if (MathF.Abs(x) > MathF.Abs(y))
            {
                if (x > 0f) rightSwipe = true;
                else leftSwipe = true;
            }
            else
            {
                if (y > 0f) upSwipe = true;
                else downSwipe = true;
            }
            swipeEnd = true;
            RecognisedDelta = swipeDelta;
            Reset();
            WorldEvent<Swipe, Swiped>.Of(World)?.Invoke(true);
        }
    }

    /// <summary>Ends the drag; the direction flags stay until the next tick.</summary>
    public void Reset()
    {
        swipeDelta = Vector2.Zero;
        startTouch = Vector2.Zero;
        isDraging = false;
    }

    // Input reports pixels with y down; swipes are measured with y up.
    private Vector2 ScreenUp(Vector2 position) => new(position.X, World.Screen.Height - position.Y);
}
