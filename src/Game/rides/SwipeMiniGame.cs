using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The swipe game: one task at a time asks for a swipe right, left, up or down, with a window shown
/// on that direction's slider. The asked swipe scores and shortens the next window by 0.2 seconds
/// (down to about 0.7); a missed window shows "Failed" for the pause, and the next task asks for
/// another direction. The arrow keys count as swipes beside the detector's drags.
/// </summary>
public sealed class SwipeMiniGame : MiniGame
{
    public const int Right = 0;
    public const int Left = 1;
    public const int Up = 2;
    public const int Down = 3;
    public const int None = 4;

    public Swipe? swipeController;
    public UISlider? swipeRightSLider;
    public UISlider? swipeLeftSlider;
    public UISlider? swipeUpSlider;
    public UISlider? swipeDownSlider;
    public bool[] swipes = [];
    public int currentSwipe;
    public UISlider? currentSlider;

    // Which way this frame's swipe went, in pixels with y up, for the punches of a success.
    private Vector2 _swipeOffset;
    private Action? _assign;

    protected override void Awake() => _assign = AssignTask;

    protected override void Start()
    {
        swipes = new bool[5];
        AssignTask();
    }

    protected override void Update()
    {
        swipeController?.Tick();
        ReadSwipes();

        if (taskTimer > 0f)
        {
            taskTimer -= Clock.DeltaTime;
            if (currentSlider is not null)
            {
                currentSlider.MaxValue = taskTime;
                currentSlider.Value = taskTimer;
            }
            if (swipes[currentSwipe]) CompleteTask();
        }
        else
        {
            FailedTask();
            if (taskDelayTimer > 0f) taskDelayTimer -= Clock.DeltaTime;
            else AssignTask();
        }
        Tick();
    }

    /// <summary>The next task: a direction other than the one asked for last, on its own slider.</summary>
    public void AssignTask()
    {
        int drawn;
        do drawn = World.Services.Random.Range(0, 4);
        while (drawn == currentSwipe);

        if (currentSlider is not null)
        {
            currentSlider.SceneObject.SetActive(false);
            ClearTaskText();
            currentSwipe = None;
        }
        UISlider? slider = SliderOf(drawn);
        slider?.SceneObject.SetActive(true);
        currentSwipe = drawn;
        currentSlider = slider;
        ClearTaskText();
        TintTaskWord(Color.White);
        taskTimer = taskTime;
        taskDelayTimer = taskDelay;
    }

    public void CompleteTask()
    {
        taskTime = taskTime > 0.7f ? taskTime - 0.2f : 0.7f;
        taskCompleteEffect?.Play();
        score += scoreIncreament;
        ShowTaskWord(CompletedWord, Color.Green);
        if (scoreText is not null) Tween.PunchScale(scoreText.Transform, new Vector3(1.5f), 0.3f, 2, 0f);
        if (currentSlider is not null) Tween.PunchPosition(currentSlider.Transform, Unit(new Vector3(_swipeOffset, 0f)), 0.3f, 2, 0f);
        Tween.PunchPosition(Transform, Unit(new Vector3(_swipeOffset, 10f)) * 0.5f, 0.3f, 2, 0f);
        currentSwipe = None;
        taskTimer = taskTime;
        taskDelayTimer = taskDelay;
        Invoke(_assign!, 0.3f);
        OnTaskComplete.Invoke();
    }

    public void FailedTask()
    {
        TintTaskWord(Color.Red);
        if (taskText is not null) taskText.Text = FailedWord;
    }

    /// <summary>The slider of a direction number; none for 4.</summary>
    public UISlider? SliderOf(int direction) => direction switch
    {
        Right => swipeRightSLider,
        Left => swipeLeftSlider,
        Up => swipeUpSlider,
        Down => swipeDownSlider,
        _ => null,
    };

    // This frame's flags by direction number: the detector's, or an arrow key going down.
    private void ReadSwipes()
    {
        Swipe? detector = swipeController;
        bool fromDetector = detector is not null && (detector.RightSwipe || detector.LeftSwipe || detector.UpSwipe || detector.DownSwipe);
        swipes[Right] = (detector?.RightSwipe ?? false) || KeySwipe(Key.Right, PadButton.RightStickRight, new Vector2(1f, 0f));
        swipes[Left] = (detector?.LeftSwipe ?? false) || KeySwipe(Key.Left, PadButton.RightStickLeft, new Vector2(-1f, 0f));
        swipes[Up] = (detector?.UpSwipe ?? false) || KeySwipe(Key.Up, PadButton.RightStickUp, new Vector2(0f, 1f));
        swipes[Down] = (detector?.DownSwipe ?? false) || KeySwipe(Key.Down, PadButton.RightStickDown, new Vector2(0f, -1f));
        swipes[None] = false;
        if (fromDetector) _swipeOffset = detector!.RecognisedDelta;
    }

    // A key swipe (or a flick of the pad's right stick) leans the punches a swipe's length its way.
    private bool KeySwipe(Key key, PadButton flick, Vector2 direction)
    {
        if (!PlayKeyDown(key) && !PlayPadDown(flick)) return false;
        _swipeOffset = direction * Swipe.Threshold;
        return true;
    }

    private void ClearTaskText()
    {
        if (taskText is not null) taskText.Text = "";
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
