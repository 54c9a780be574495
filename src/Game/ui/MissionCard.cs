using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Shows the mission card only while the objectives have written a line on it.</summary>
public sealed class MissionCard : Component
{
    public UIText? line;
    public UIGroup? card;

    protected override void LateUpdate()
    {
        if (line is null || card is null) return;
        card.Alpha = line.Text.Length > 0 ? 1f : 0f;
    }
}
