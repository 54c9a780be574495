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

    public bool Talking => DialogueManager.Instance!.dialoguePanel!.ActiveSelf;

    /// <summary>Reads the conversation on the panel to its end with Enter, one sentence at a time.</summary>
    public void ReadDialogue()
    {
        for (int i = 0; i < 40 && Talking; i++)
        {
            Pilot.Press(Funfair.Platform.Input.Key.Enter);
            Game.Frames(5);
        }
        Assert.False(Talking, "The conversation did not end.");
    }

    /// <summary>Walks up to a person by the square's paths, waits for them to speak and reads what they say.</summary>
    public void TalkTo(System.Numerics.Vector3 person)
    {
        Pilot.WalkVia(person, 1.4f, 60);
        WaitFor(() => Talking, 1, "the person to speak");
        ReadDialogue();
    }

    /// <summary>Where the park's pickups of that name still lie, in the order they were placed.</summary>
    public List<System.Numerics.Vector3> Pickups(string name)
    {
        var found = new List<System.Numerics.Vector3>();
        foreach (SceneObject o in World.Objects)
        {
            if (o.IsAlive && o.ActiveInHierarchy && o.Name == name && o.GetComponent<ItemPickup>() is not null) found.Add(o.Transform.Position);
        }
        return found;
    }

    /// <summary>The avenue's coins, picked up on a walk from the gate to the square.</summary>
    public void CollectAvenueCoins()
    {
        foreach (System.Numerics.Vector3 coin in Pickups("Coin").Where(c => MathF.Abs(c.X) < 4f && c.Z < -20f).OrderBy(c => c.Z))
        {
            Pilot.WalkTo(coin, 0.4f, 20);
        }
    }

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

    public int Bricks => DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.BrickKey];

    /// <summary>
    /// Waits for the quest to complete, notes the counters then (nothing is picked up in the 2 s
    /// before the reward), and waits for the completion panel; then checks the reward in the file.
    /// </summary>
    public void AssertCompletedAndRewarded(int level)
    {
        WaitFor(() => Quest.questInfo.questCompleted, 2, "the quest to complete");
        int cash = Cash, bricks = Bricks;
        WaitFor(() => Object("CompletePanel").ActiveSelf, 2.5, "the completion panel");
        GameData saved = Saved;
        Assert.True(saved.levels[level].cleared);
        Assert.True(saved.levels[(level + 1) % saved.levels.Length].unlocked);
        Assert.Equal(cash + GameManager.CashReward, saved.playerData.playerDataDic[PlayerData.CashKey]);
        Assert.Equal(bricks + GameManager.BrickReward, saved.playerData.playerDataDic[PlayerData.BrickKey]);
    }

    public void Dispose() => Game.Dispose();
}
