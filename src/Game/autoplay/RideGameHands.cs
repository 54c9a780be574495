using Funfair.Platform.Input;

/// <summary>
/// Plays a ride's mini-game as a player reading the screen does: Space in a steady rhythm for the
/// gauge and the star, and for the swipes the arrow key the shown arrow points, once per arrow.
/// </summary>
public sealed class RideGameHands
{
    // A tap every ten frames: six a second, well inside what steady play manages.
    private const int TapEvery = 10;
    private static readonly Key[] Arrows = [Key.Right, Key.Left, Key.Up, Key.Down];

    private int _frame;

    /// <summary>Sets this frame's keys for <paramref name="game"/>.</summary>
    public void Play(InputState input, MiniGame game)
    {
        _frame++;
        if (game is SwipeMiniGame swipe)
        {
            for (int direction = 0; direction < Arrows.Length; direction++)
            {
                bool shown = swipe.SliderOf(direction) is { } slider && slider.SceneObject.ActiveInHierarchy;
                bool wasDown = input.GetKey(Arrows[direction]);
                // Down for a frame, then up until the next arrow shows.
                input.SetKey(Arrows[direction], shown && !wasDown && swipe.currentSwipe == direction);
            }
            return;
        }
        input.SetKey(Key.Space, _frame % TapEvery == 0);
    }

    /// <summary>Lets go of every key the games use.</summary>
    public static void Release(InputState input)
    {
        input.SetKey(Key.Space, false);
        foreach (Key arrow in Arrows) input.SetKey(arrow, false);
    }
}
