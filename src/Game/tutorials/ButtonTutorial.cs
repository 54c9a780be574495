/*
 * Adds PressBtn to the click list of each revealed control when the step begins; a click only sets
 * a flag, which the manager's per-frame check then turns into completion.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Completes once one of the controls it reveals has been clicked; hides its indicator.</summary>
public sealed class ButtonTutorial : Tutorial
{
    public bool pressed;

    public override void InitTutorial()
    {
        base.InitTutorial();
        if (tutorialBtns is null) return;
        foreach (SceneObject control in tutorialBtns)
        {
            // Searches inactive children too; a control without a button is skipped.
            control.GetComponentInChildren<UIButton>(includeInactive: true)?.OnClick.Add(PressBtn);
        }
    }

    public override void CheckIfHappening()
    {
        if (completed || !pressed) return;
        HideIndicator();
        Complete();
    }

    public void PressBtn()
    {
        pressed = true;
        World.Services.Log.Debug("Pressed");
    }
}
