namespace QuestSystem;

/// <summary>The numbers that identify a quest; carried for quest chains, which the park has none of.</summary>
public class QuestIdenifier : IQuestIdentifier
{
    public int sourceID;
    public int questID;
    public int chainQuestID;

    public virtual int QuestID => questID;
    public virtual int SourceID => sourceID;
    public virtual int ChainQuestID => chainQuestID;
}
