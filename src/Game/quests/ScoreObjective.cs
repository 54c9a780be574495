/// <summary>
/// Reach the level's target score (from the level table) with the mission score that finished
/// rides add up. The HUD shows the figures; the mission line shows the objective's name.
/// </summary>
public class ScoreObjective : QuestObjective
{
    public int collectionAmount;

    protected override void Start()
    {
        base.Start();
        Levels[]? rows = RuntimeResources.Instance?.levels;
        int level = DataHandler.Instance?.SelectedLevelIndex ?? 0;
        if (rows is not null && (uint)level < (uint)rows.Length) collectionAmount = rows[level].targetScore;
    }

    public override void CheckProgress()
    {
        if (isComplete) return;
        description = name;
        ShowOnHud(description);
        isComplete = PlayerRuntimeData.Instance.playerScore >= collectionAmount;
        base.CheckProgress();
    }
}
