using Funfair.Platform.Input;

/// <summary>
/// Completes once the player has pushed right or forward on the two named axes for
/// <c>movementTime</c> seconds in all (separate pushes add up); hides its indicator.
/// </summary>
public sealed class MovementTutorial : Tutorial
{
    public string Axis_X = TouchInput.Horizontal;
    public string Axis_Y = TouchInput.Vertical;
    public float movementTime;
    public float timer;

    public override void CheckIfHappening()
    {
        if (completed) return;
        TouchInput touch = TouchInput.For(World);
        if (touch.GetAxis(Axis_X) <= 0f && touch.GetAxis(Axis_Y) <= 0f) return;
        timer += Clock.DeltaTime;
        if (timer < movementTime) return;
        HideIndicator();
        Complete();
    }
}
