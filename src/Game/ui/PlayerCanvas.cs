using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Stand-in for the park's HUD controller until the HUD lands: the operations the rides call.</summary>
public sealed class PlayerCanvas : Component
{
    private static PlayerCanvas? _instance;

    public UIGroup? TpsUI;
    public UIText? instructionText;
    public UIText? missionText;

    public static PlayerCanvas? Instance => SceneSingleton.Get(ref _instance);

    public void ShowInstructionPanel(string msg)
    {
        if (instructionText is not null) instructionText.Text = msg;
    }

    public void ShowInstructionPanel(string msg, Sprite sprite) => ShowInstructionPanel(msg);

    public void HideInstructionPanel() { }

    public void ShowTPSUI() => TpsUI?.SceneObject.SetActive(true);

    public void HideTPSUI() => TpsUI?.SceneObject.SetActive(false);
}
