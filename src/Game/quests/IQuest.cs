namespace QuestSystem;

/// <summary>Marks a quest.</summary>
public interface IQuest
{
}
