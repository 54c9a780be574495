namespace QuestSystem;

/// <summary>Where a quest comes from and what it chains to.</summary>
public interface IQuestIdentifier
{
    int QuestID { get; }
    int SourceID { get; }
    int ChainQuestID { get; }
}
