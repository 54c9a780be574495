using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// A small line at the bottom of the screen while saving fails (a full disk, a folder that stopped
/// taking files): the game plays on, and the player knows that what they do now is not kept.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string Text = "Progress is not being saved: the save file cannot be written.";

    private static readonly Color TextColor = new(1f, 0.3f, 0.2f, 1f);

    protected override void Update()
    {
        if (!SaveLoadManager.LastSaveFailed) return;
        int w = World.Screen.Width;
        int h = World.Screen.Height;
        int size = Math.Max(12, h * 25 / 1000);
        DebugOverlay.For(World).Label(new Rect(size / 2, h - size * 2, w - size, size * 3 / 2), Text, size, TextColor, TextAnchor.LowerLeft);
    }
}
