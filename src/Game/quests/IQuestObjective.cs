namespace QuestSystem;

/// <summary>
/// One step of a quest. <see cref="CheckProgress"/> re-evaluates it; the call that finds it complete
/// moves its quest on by one (once: later calls do not repeat that step).
/// </summary>
public interface IQuestObjective
{
    string Name { get; }
    string Description { get; }
    bool IsComplete { get; }
    bool IsBonus { get; }
    void UpdateProgress();
    void CheckProgress();
}
