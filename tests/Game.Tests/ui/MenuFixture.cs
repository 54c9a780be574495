/*
 * Starts a headless game in the first scene, lets a test alter and save the game data, then loads
 * the main menu and runs two frames before handing over. The shortcuts look up the static
 * instances on each access, so they follow whichever ones are current; disposing the fixture
 * disposes its game.
 */
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

/// <summary>The main menu scene in a headless game, with helpers to press its buttons as a player would.</summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture(Action<GameData>? prepare = null, string? dataDirectory = null)
    {
        Game = new TestGame(GameScenes.FirstScene, dataDirectory);
        if (prepare is not null)
        {
            // Edits come before the menu loads, so the menu starts from them.
            prepare(DataHandler.Instance!.data);
            DataHandler.Instance!.Save();
        }
        Game.World.LoadSceneNow(GameScenes.MainMenu);
        Game.Frames(2);
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public MainMenu Menu => MainMenu.Instance!;
    public CharacterSelection Shop => CharacterSelection.Instance!;
    public LevelSelection Levels => LevelSelection.Instance!;
    public GameData Data => DataHandler.Instance!.data;
    public int Cash => Data.playerData.playerDataDic["balance"];

    public void Click(string name) => Game.Click(name);

    public bool CanClick(string name) => UIQuery.FindClickTarget(World, name).CanClick;

    public UIText FirstText(SceneObject group) => group.GetComponentInChildren<UIText>()!;

    public void Dispose() => Game.Dispose();
}
