/*
 * Compares the shop's index with the last one shown in each LateUpdate and rewrites the label only
 * when they differ.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Shows the name of the character the shop is showing.</summary>
public sealed class CharacterNameplate : Component
{
    public CharacterSelection? shop;
    public UIText? label;

    /// <summary>
    /// No roster index is -1, so the first valid index gets written.
    /// </summary>
    private int _shown = -1;

    protected override void LateUpdate()
    {
        if (shop is null || label is null || shop.gunIndex == _shown) return;
        CharacterData[] roster = DataHandler.Instance!.data.gunsData;
        if (shop.gunIndex < 0 || shop.gunIndex >= roster.Length) return;
        _shown = shop.gunIndex;
        label.Text = roster[_shown].name;
    }
}
