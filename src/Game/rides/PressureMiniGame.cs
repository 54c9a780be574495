using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The pressure game: every tap on the button fills the gauge, which keeps draining; a full gauge
/// scores, empties it and makes it drain faster for the rest of the game. No time limit, no failure.
/// Space taps the button too while the game runs.
/// </summary>
public sealed class PressureMiniGame : MiniGame
{
    public UIButton? pressureBtn;
    public UISlider? pressureFill;
    public UIText? fillText;
    public float increamentAmount = 5f;
    public float retractSpeed = 5f;
    public float pressFillAmount;
    public float fillAMount = 60f;

    private readonly CountText _fillShown = new();
    private Action? _reset;

    protected override void Awake() => _reset = Reset;

    protected override void Start() => fillAMount = pressFillAmount * 0.5f;

    protected override void Update()
    {
        if (PlayKeyDown(Key.Space) && pressureBtn is not null && pressureBtn.IsInteractable()) PressurePress();

        if (pressureFill is not null) pressureFill.MaxValue = pressFillAmount;
        // Once below 0 the drain stops, so the gauge rests at most one frame's drain under empty.
        if (fillAMount >= 0f) fillAMount -= Clock.DeltaTime * retractSpeed;
        if (fillAMount >= pressFillAmount) CompleteTask();
        if (pressureFill is not null) pressureFill.Value = fillAMount;
        if (fillText is not null) fillText.Text = _fillShown.Of((int)fillAMount);
        Tick();
    }

    /// <summary>A tap on the button.</summary>
    public void PressurePress()
    {
        World.Services.Log.Debug("Pressed");
        if (pressureBtn is not null)
        {
            UIImage? image = pressureBtn.TargetImage ?? pressureBtn.GetComponent<UIImage>();
            if (image is not null) Tween.Fade(image, 1f, 1f);
            Tween.ShakeScale(pressureBtn.Transform, 0.1f, 1f, 1, 20f, fadeOut: true);
            if (image is not null) Tween.Fade(image, 1f, 0.1f);
        }
        fillAMount += increamentAmount;
    }

    public void CompleteTask()
    {
        taskCompleteEffect?.Play();
        fillAMount = 0f;
        retractSpeed += 2f;
        score += scoreIncreament;
        Tween.ShakePosition(Transform, 0.1f, 0.1f, 1, 2f, snapping: false, fadeOut: true);
        ShowTaskWord(SuccessWord, Color.Green);
        Invoke(_reset!, 1f);
        if (taskText is not null) Tween.PunchScale(taskText.Transform, new Vector3(1.5f), 0.3f, 2, 0f);
        OnTaskComplete.Invoke();
    }

    public void Reset() => ShowTaskWord("", Color.White);
}
