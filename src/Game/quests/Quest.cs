using Funfair.Platform.Scenes;

namespace QuestSystem;

/// <summary>
/// One level's mission: objectives played strictly one after the other. Each frame the current
/// objective is tested and, when it has completed, the next one shown in the same frame. When the
/// last completes the mission is over, and 2 s later (game time) the mission flow is told of the
/// success. A mission already over by another cause (a clock that ran out) goes on showing its
/// objectives but never reports success.
/// </summary>
public class Quest : Component, IQuest
{
    public const float EndDelay = 2f;

    public QuestInformation questInfo = new();
    public List<QuestObjective> objectives = new();
    public Transform? spawnPoint;
    public bool startQuest;
    public int currentObjective;
    public int objectivesCompleted;
    public EventList OnQuestStart = new();

    public QuestInformation QuestInfo => questInfo;

    protected override void Awake() => OnQuestStart.Invoke();

    protected override void Start()
    {
        currentObjective = 0;
        objectivesCompleted = 0;
        if (objectives.Count > 0) objectives[0].SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (questInfo.questCompleted || questInfo.questFailed || !startQuest) return;
        if ((uint)currentObjective >= (uint)objectives.Count) return;
        objectives[currentObjective].CheckProgress();
        UpdateObjective();
    }

    public void UpdateObjective()
    {
        GameManager? manager = GameManager.Instance;
        bool over = manager?.gameover ?? false;
        if (objectivesCompleted < objectives.Count || over)
        {
            if ((uint)currentObjective < (uint)objectives.Count) objectives[currentObjective].SceneObject.SetActive(true);
            return;
        }
        questInfo.questCompleted = true;
        if (manager is not null) manager.gameover = true;
        Invoke(EndMission, EndDelay);
        World.Services.Log.Debug("QuestCompleted");
    }

    /// <summary>Freezes the quest: nothing more is tested and it can no longer complete.</summary>
    public void OjectiveFailed() => questInfo.questFailed = true;

    /// <summary>Whether every objective that is not complete is a bonus one.</summary>
    public bool CheckOverAllProgess()
    {
        foreach (QuestObjective objective in objectives)
        {
            if (!objective.IsComplete && !objective.IsBonus) return false;
        }
        return true;
    }

    public void NextObjective() { }

    public void EndMission() => GameManager.Instance?.MissionComplete();
}
