using Funfair.Platform.Scenes;
using Funfair.Platform.Time;
using Funfair.Platform.UI;

/// <summary>
/// Shows the tutorial one step at a time, in the order of the steps' <c>order</c>: the step's
/// explanation on the HUD and its test every frame; 2 s after a step completes, the next one. After
/// the last step the tutorial is complete and the manager switches itself off 5 s later. A save in
/// which the first level was cleared (<c>gameInit</c>) starts it complete.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string MissingError = "No Tutorial Manager Instance In The Scene";
    public const float InitDelay = 1f;
    public const float TransitionTime = 2f;
    public const float CloseDelay = 5f;
    public const float BaseFixedStep = 0.02f;

    private static readonly Wait Transition = Wait.Seconds(TransitionTime);
    private static readonly Wait Closing = Wait.Seconds(CloseDelay);

    public List<Tutorial> tutorials = new();
    public UIText? expText;
    public SceneObject[] disableBtns = Array.Empty<SceneObject>();
    public int Current;
    public bool isCompleted;
    public Tutorial? currentTutorial;

    /// <summary>The active manager of the loaded scenes of the world this thread runs (<see cref="World.Current"/>), searched on every read.</summary>
    public static TutorialManager? Instance
    {
        get
        {
            World? world = World.Current;
            TutorialManager? found = world?.FindFirst<TutorialManager>();
            if (found is null) world?.ErrorLog(MissingError);
            return found;
        }
    }

    protected override void Awake()
    {
        tutorials = new List<Tutorial>();
        Invoke(Init, InitDelay);
    }

    protected override void Update()
    {
        if (currentTutorial is null) return;
        currentTutorial.CheckIfHappening();
        // Once the whole tutorial is done its last line has served; the HUD line stays clear.
        if (expText is not null && !isCompleted) expText.Text = currentTutorial.explanation;
    }

    public void CompleteTutorial()
    {
        if (currentTutorial is null) return;
        currentTutorial.completed = true;
        currentTutorial.OnTutorialEnd.Invoke();
        StartSequence(SetNextTutorial(currentTutorial.order + 1));
    }

    public IEnumerator<Wait?> SetNextTutorial(int currentOrder)
    {
        yield return Transition;
        if (currentOrder > tutorials.Count - 1)
        {
            CompleteAllTutorials();
            yield break;
        }
        currentTutorial = GetTutorialByOrder(currentOrder);
        currentTutorial?.OnTutorialStart.Invoke();
    }

    public void CompleteAllTutorials()
    {
        if (isCompleted) return;
        isCompleted = true;
        if (expText is not null) expText.Text = "";
        StartSequence(Close());
    }

    public Tutorial? GetTutorialByOrder(int order)
    {
        foreach (Tutorial step in tutorials)
        {
            if (step.order != order) continue;
            step.InitTutorial();
            World.Services.Log.Debug(step.Name);
            return step;
        }
        return null;
    }

    /// <summary>Sets the time scale, with the physics step following it.</summary>
    public void ChangeTime(float time)
    {
        Clock.TimeScale = time;
        Clock.FixedDeltaTime = time * BaseFixedStep;
    }

    private void Init()
    {
        if (DataHandler.Instance?.data.gameInit == true)
        {
            isCompleted = true;
            return;
        }
        foreach (SceneObject control in disableBtns) control.SetActive(false);
        currentTutorial = GetTutorialByOrder(0);
        if (currentTutorial is null) return;
        World.Services.Log.Debug(currentTutorial.Name);
        if (expText is not null) expText.Text = currentTutorial.explanation;
    }

    private IEnumerator<Wait?> Close()
    {
        yield return Closing;
        if (expText is not null) expText.Text = "";
        SceneObject.SetActive(false);
    }
}
