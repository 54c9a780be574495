using Funfair.Platform.Scenes;

/// <summary>
/// One step of the tutorial: an order in the sequence, the line it explains itself with, the HUD
/// controls it reveals and an indicator pointing at them. The kinds decide what completes it; a
/// step registers with the tutorial manager before its first frame.
/// </summary>
public class Tutorial : Component
{
    public EventList OnTutorialStart = new();
    public EventList OnTutorialEnd = new();
    public int order;
    public string explanation = "";
    public bool completed;
    public SceneObject? tutorialIndicator;
    public SceneObject[]? tutorialBtns;

    protected override void Start() => TutorialManager.Instance?.tutorials.Add(this);

    /// <summary>Begins the step: reveals its controls, then its indicator.</summary>
    public virtual void InitTutorial()
    {
        if (tutorialBtns is not null)
        {
            foreach (SceneObject button in tutorialBtns) button.SetActive(true);
        }
        tutorialIndicator?.SetActive(true);
    }

    /// <summary>The per-frame test of the step in play.</summary>
    public virtual void CheckIfHappening() { }

    /// <summary>Hides the indicator, for the kinds that take it away as they complete.</summary>
    protected void HideIndicator() => tutorialIndicator?.SetActive(false);

    protected static void Complete() => TutorialManager.Instance?.CompleteTutorial();
}
