namespace QuestSystem;

/// <summary>Complete once the tutorial is; the tutorial shows its own lines.</summary>
public class TutorialObjective : QuestObjective
{
    public TutorialManager? tutorialManager;

    public override void CheckProgress()
    {
        if (isComplete) return;
        isComplete = tutorialManager is not null && tutorialManager.isCompleted;
        base.CheckProgress();
    }
}
