using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using QuestSystem;

namespace Funfair.Game.Tests.quests;

/// <summary>
/// One level of the park played from its first frame with a save prepared by the test: the running
/// quest, the HUD's lines, the keyboard autopilot, and waits that step frames until something shows.
/// </summary>
internal sealed class MissionPlay : IDisposable
{
    public MissionPlay(int level, Action<GameData>? prepare = null)
    {
        Game = new TestGame(GameScenes.FirstScene);
        DataHandler handler = DataHandler.Instance!;
        prepare?.Invoke(handler.data);
        handler.Save();
        handler.SelectedLevelIndex = level;
        Game.World.LoadSceneNow(GameScenes.ThemePark);
        Game.Frames(2);
        Pilot = new Autopilot(Game);
        Quest = QuestManager.Instance!.quest[level]!;
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public Autopilot Pilot { get; }
    public Quest Quest { get; }
    public PlayerCanvas Hud => PlayerCanvas.Instance!;
    public string MissionLine => Hud.missionText!.Text;
    public GameData Saved => SaveLoadManager.LoadData()!;
    public int Cash => DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey];
    public int Bricks => DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.BrickKey];

    private int _cashAtEnd;
    private int _bricksAtEnd;

    public SceneObject Object(string name) => World.FindObject(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\".");

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void WaitFor(Func<bool> condition, double seconds, string what)
    {
        int frames = (int)(seconds / TestGame.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Game.Frames(1);
        }
        if (!condition()) throw new Xunit.Sdk.XunitException($"Waited {seconds} s for {what}; the mission line reads \"{MissionLine}\".");
    }

    public void WaitForLine(string line, double seconds) => WaitFor(() => MissionLine == line, seconds, $"the line \"{line}\"");

    /// <summary>
    /// Waits for the quest's last objective to report, notes the counters as the mission left them
    /// (coins picked up on the way included), then waits for the completion panel to open.
    /// </summary>
    public void WaitForCompletion()
    {
        WaitFor(() => Quest.questInfo.questCompleted, 5, "the quest to complete");
        _cashAtEnd = Cash;
        _bricksAtEnd = Bricks;
        WaitFor(() => Object("CompletePanel").ActiveSelf, 5, "the completion panel");
    }

    /// <summary>The reward of a cleared level over what the mission had when it ended, read back from the file.</summary>
    public void AssertRewarded(int level)
    {
        GameData saved = Saved;
        Assert.True(saved.levels[level].cleared);
        Assert.True(saved.levels[(level + 1) % saved.levels.Length].unlocked);
        Assert.Equal(_cashAtEnd + GameManager.CashReward, saved.playerData.playerDataDic[PlayerData.CashKey]);
        Assert.Equal(_bricksAtEnd + GameManager.BrickReward, saved.playerData.playerDataDic[PlayerData.BrickKey]);
        Assert.True(Quest.questInfo.questCompleted);
    }

    public void Dispose() => Game.Dispose();
}
