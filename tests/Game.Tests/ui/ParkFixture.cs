using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

/// <summary>
/// The park scene of one level in a headless game, one frame in, with short ways to its HUD. By
/// default a level the park has no quest for, so no mission line or opening conversation gets in
/// the way of what a test looks at.
/// </summary>
internal sealed class ParkFixture : IDisposable
{
    public const int WithoutQuest = 12;

    public ParkFixture(int level = WithoutQuest, Action<GameData>? prepare = null)
    {
        Game = new TestGame(GameScenes.FirstScene);
        DataHandler handler = DataHandler.Instance!;
        if (prepare is not null)
        {
            prepare(handler.data);
            handler.Save();
        }
        handler.SelectedLevelIndex = level;
        Game.World.LoadSceneNow(GameScenes.ThemePark);
        Game.Frames(1);
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public PlayerCanvas Hud => PlayerCanvas.Instance!;
    public float Time => World.Clock.Time;

    public SceneObject Object(string name) => World.FindObject(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\".");

    public UIRect Rect(string name) => Object(name).GetComponent<UIRect>()!;

    /// <summary>The picture of the instruction card: its second image in hierarchy order.</summary>
    public UIImage Picture => Hud.InstructionPanel!.GetComponentsInChildren<UIImage>(includeInactive: true)[1];

    public void Dispose() => Game.Dispose();
}
