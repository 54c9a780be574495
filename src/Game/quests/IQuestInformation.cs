namespace QuestSystem;

/// <summary>A quest's texts and whether it has been completed or failed.</summary>
public interface IQuestInformation
{
    string Name { get; }
    string Summary { get; }
    string Hint { get; }
    string Dialogue { get; }
    bool QuestCompleted { get; }
    bool QuestFailed { get; }
}
