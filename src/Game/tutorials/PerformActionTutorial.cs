/// <summary>
/// Completes when it is told of its action; the scene decides what tells it. Told again once
/// complete (a player climbing the stage twice), it does not complete a second time.
/// </summary>
public sealed class PerformActionTutorial : Tutorial
{
    public PerformActions actionToPerform;

    public void OnActionPerformed(PerformActions action)
    {
        if (!completed && action == actionToPerform) Complete();
    }
}
