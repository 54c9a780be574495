/// <summary>Completes when it is told of its action; the scene decides what tells it.</summary>
public sealed class PerformActionTutorial : Tutorial
{
    public PerformActions actionToPerform;

    public void OnActionPerformed(PerformActions action)
    {
        if (action == actionToPerform) Complete();
    }
}
