using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>
/// Base of every objective: one step of a quest, on a scene object of its own under the quest,
/// inactive until the quest shows it. Its set-up (before its first frame) finds the quest; the
/// quest calls <see cref="CheckProgress"/> once a frame while it is current, and each kind ends its
/// test with this base step, which moves the quest on once the objective is complete.
/// </summary>
public class QuestObjective : Component, IQuestObjective
{
    public string name = "";
    public string description = "";
    public string descriptionEnd = "";
    public bool isComplete;
    public bool isFailed;
    public bool isBonus;
    public bool hasLocation;
    public bool disableOnComplete;
    public Quest? quest;
    public Dialogue[]? dialogues;

    /// <summary>The objective's label, not its scene object's name.</summary>
    public new virtual string Name => name;
    public virtual string Description => description;
    public virtual bool IsComplete => isComplete;
    public virtual bool IsBonus => isBonus;
    public string DescriptionEnd => descriptionEnd;

    /// <summary>Finds the owning quest, then plays the objective's conversation (an empty list closes the dialogue panel).</summary>
    protected override void Start()
    {
        quest = GetComponentInParent<Quest>();
        if (dialogues is not null) DialogueManager.Instance?.CheckForNextDialogue(dialogues);
    }

    public virtual void UpdateProgress() { }

    public virtual void CheckProgress()
    {
        if (!isComplete) return;
        if (quest is not null)
        {
            quest.objectivesCompleted++;
            quest.currentObjective++;
        }
        // An objective made in code without a scene object has nothing to show or hide.
        if (IsAttached) SceneObject.SetActive(!disableOnComplete);
    }

    /// <summary>Writes the HUD's mission line.</summary>
    protected static void ShowOnHud(string line)
    {
        PlayerCanvas? hud = PlayerCanvas.Instance;
        if (hud?.missionText is not null) hud.missionText.Text = line;
    }
}
