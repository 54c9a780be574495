/*
 * Holds one quest's texts and outcome in public fields, which the properties expose to readers of
 * IQuestInformation.
 */
namespace QuestSystem;

/// <summary>A quest's authored texts and its completed and failed flags.</summary>
public class QuestInformation : IQuestInformation
{
    public string name = "";
    public string summary = "";
    public string hint = "";
    public string dialogue = "";
    /// <summary>
    /// Once this or questFailed is true, Quest.Update returns before testing any objective.
    /// </summary>
    public bool questCompleted;
    public bool questFailed;
    public bool hasDive;

    public virtual string Name => name;
    public virtual string Summary => summary;
    public virtual string Hint => hint;
    public virtual string Dialogue => dialogue;

    /// <summary>
    /// Quest reads and sets the field directly, so an override here would not change its behaviour.
    /// </summary>
    public virtual bool QuestCompleted
    {
        get => questCompleted;
        set => questCompleted = value;
    }

    public virtual bool QuestFailed
    {
        get => questFailed;
        set => questFailed = value;
    }

    public bool HasDive
    {
        get => hasDive;
        set => hasDive = value;
    }
}
