using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The random-button game: the button jumps to a random place within the limits and must be tapped
/// before its time runs out. Each tap in time scores and shortens the next window by 0.1 seconds
/// (down to about 1); a missed window shows "Failed" for the pause, then the button jumps again.
/// Space taps the button too while the game runs.
/// </summary>
public sealed class RandomButtonTask : MiniGame
{
    public UIButton? pressureBtn;
    public UISlider? punchSlider;
    public UIText? fillText;
    public float retractSpeed = 5f;
    public UIRect? pressObject;
    public float xPosMinLimit = -523f;
    public float xPosMaxLimit = 523f;
    public float yPosMinLimit = -175f;
    public float yPosMaxLimit = 175f;

    private readonly CountText _secondsShown = new();
    private Action? _reset;
    private Action? _assign;

    protected override void Awake()
    {
        _reset = Reset;
        _assign = AssignRandomTask;
    }

    protected override void Start() => AssignRandomTask();

    protected override void Update()
    {
        if (PlayKeyDown(Key.Space) && pressureBtn is not null && pressureBtn.IsInteractable()) PressurePress();

        if (taskTimer > 0f)
        {
            taskTimer -= Clock.DeltaTime;
            if (punchSlider is not null)
            {
                punchSlider.MaxValue = taskTime;
                punchSlider.Value = taskTimer;
            }
        }
        else
        {
            FailedTask();
            if (taskDelayTimer > 0f) taskDelayTimer -= Clock.DeltaTime;
            else AssignRandomTask();
        }
        if (fillText is not null) fillText.Text = _secondsShown.Of((int)taskTimer);
        Tick();
    }

    /// <summary>A new task: the button becomes tappable and jumps to a random place.</summary>
    public void AssignRandomTask()
    {
        if (pressureBtn is not null) pressureBtn.Interactable = true;
        TintTaskWord(Color.White);
        taskTimer = taskTime;
        taskDelayTimer = taskDelay;
        float x = World.Services.Random.Range(xPosMinLimit, xPosMaxLimit);
        float y = World.Services.Random.Range(yPosMinLimit, yPosMaxLimit);
        if (pressObject is not null) Tween.AnchorPos(pressObject, new Vector2(x, y), 0.1f, snapping: true);
    }

    /// <summary>A tap on the button.</summary>
    public void PressurePress()
    {
        CompleteTask();
        if (pressureBtn is not null)
        {
            UIImage? image = pressureBtn.TargetImage ?? pressureBtn.GetComponent<UIImage>();
            if (image is not null) Tween.Fade(image, 1f, 1f);
            Tween.ShakeScale(pressureBtn.Transform, 0.1f, 1f, 1, 20f, fadeOut: true);
        }
        taskTime = taskTime > 1f ? taskTime - 0.1f : 1f;
    }

    public void CompleteTask()
    {
        taskCompleteEffect?.Play();
        score += scoreIncreament;
        if (scoreText is not null) Tween.PunchScale(scoreText.Transform, new Vector3(1.5f), 0.3f, 2, 0f);
        Tween.ShakePosition(Transform, 0.1f, 0.1f, 1, 2f, snapping: false, fadeOut: true);
        ShowTaskWord(SuccessWord, Color.Green);
        Invoke(_reset!, 1f);
        if (taskText is not null) Tween.PunchScale(taskText.Transform, new Vector3(1.5f), 0.3f, 2, 0f);
        Invoke(_assign!, 0.1f);
        OnTaskComplete.Invoke();
    }

    public void FailedTask()
    {
        TintTaskWord(Color.Red);
        if (pressureBtn is not null) pressureBtn.Interactable = false;
        if (taskText is not null) taskText.Text = FailedWord;
    }

    public void Reset() => ShowTaskWord("", Color.White);
}
