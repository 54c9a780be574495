using System.Globalization;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Writes the selected level's number and its title from the level table when the scene starts.</summary>
public sealed class LevelTitle : Component
{
    public UIText? levelText;
    public UIText? titleText;

    protected override void Awake()
    {
        int level = DataHandler.Instance?.SelectedLevelIndex ?? 0;
        Levels[] rows = RuntimeResources.Instance?.levels ?? Array.Empty<Levels>();
        if (levelText is not null) levelText.Text = "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (titleText is not null) titleText.Text = level >= 0 && level < rows.Length ? rows[level].levelName : "";
    }
}
