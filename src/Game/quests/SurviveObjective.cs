namespace QuestSystem;

/// <summary>
/// Last out a time: complete once <c>timer</c> reaches <c>survivalTime</c>. The line reads the
/// name, then the time lasted and the time to last as minutes:seconds ("Hold on 00:59/01:40"),
/// and is shown on the HUD's mission line so the player can watch the clock.
/// </summary>
public class SurviveObjective : QuestObjective
{
    public float survivalTime = 100f;
    public float timer;

    private readonly ClockText _elapsed = new();
    private readonly ClockText _total = new();
    private string? _elapsedShown;
    private string? _totalShown;

    public override void CheckProgress()
    {
        if (isComplete) return;
        timer += Clock.DeltaTime;
        string elapsed = _elapsed.Of(timer);
        string total = _total.Of(survivalTime);
        // The clock texts stay the same objects until a whole second passes: only then is the line built again.
        if (!ReferenceEquals(elapsed, _elapsedShown) || !ReferenceEquals(total, _totalShown))
        {
            _elapsedShown = elapsed;
            _totalShown = total;
            description = name + " " + elapsed + "/" + total;
        }
        ShowOnHud(description);
        isComplete = timer >= survivalTime;
        base.CheckProgress();
    }

    public override string ToString() => "";
}
