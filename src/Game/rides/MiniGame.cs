using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// What every ride mini-game shares: the score towards a target, the task timers of the kinds that
/// have a time limit, the score and task texts, the effect and the event list of a completed task.
/// Each kind runs its own rules every frame while its object is active and ends its frame step with
/// <see cref="Tick"/>. The score is never reset: a ride boarded again goes on from where it stood.
/// </summary>
public class MiniGame : Component
{
    public const string SuccessWord = "Success";
    public const string FailedWord = "Failed";
    public const string CompletedWord = "Completed";

    public EventList OnTaskComplete = new();
    public ParticleBurst? taskCompleteEffect;
    public float taskTime = 5f;
    public float taskTimer;
    public float taskDelay = 3f;
    public float taskDelayTimer;
    public int targetScore;
    public int scoreIncreament;
    public int score;
    public UIText? targetScoreText;
    public UIText? scoreText;
    public UIText? taskText;

    private readonly CountText _targetShown = new();
    private readonly CountText _scoreShown = new();

    /// <summary>Writes the target and the score into their texts.</summary>
    public void Tick()
    {
        if (targetScoreText is not null) targetScoreText.Text = _targetShown.Of(targetScore);
        if (scoreText is not null) scoreText.Text = _scoreShown.Of(score);
    }

    /// <summary>Adds the score to the mission's score; the mini-game's own score stays.</summary>
    public void EndMiniGame() => PlayerRuntimeData.Instance.playerScore += score;

    /// <summary>The word of the moment in its colour; an empty word clears the text.</summary>
    protected void ShowTaskWord(string word, Color color)
    {
        if (taskText is null) return;
        taskText.Color = color;
        taskText.Text = word;
    }

    /// <summary>
    /// A key that plays the game went down this frame. Keys do not play while the mission is
    /// paused: the pause panel covers the game's buttons, and keys should not reach behind it.
    /// </summary>
    protected bool PlayKeyDown(Key key) => Input.GetKeyDown(key) && World.FindFirst<GameManager>() is not { pause: true };

    /// <summary>The same for a gamepad button or a stick's flick.</summary>
    protected bool PlayPadDown(PadButton button) => Input.GetPadButtonDown(button) && World.FindFirst<GameManager>() is not { pause: true };

    protected void TintTaskWord(Color color)
    {
        if (taskText is not null) taskText.Color = color;
    }
}
