using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;
using QuestSystem;

namespace Funfair.Game.Tests.quests;

/// <summary>
/// A small scene for the quests and the tutorial: the data handler, the mission flow with one
/// player at the origin, the HUD's mission line on a real <see cref="PlayerCanvas"/>, and a quest
/// manager with a slot for every level. The test adds its quests, objectives and tutorial steps in
/// <c>build</c>; the first frame runs once the selected level is set.
/// </summary>
internal sealed class QuestFixture : IDisposable
{
    public const string SceneName = "QuestFixture";

    public QuestFixture(Action<QuestFixture> build, int level = 0, Action<GameData>? prepare = null, int frames = 1)
    {
        Game = new TestGame();
        Game.World.Scenes.Register(SceneName, world =>
        {
            CommonObjects.AddDataHandler(world);
            Player = world.CreateObject("Player");
            Player.Tag = "Player";
            Player.SetActive(false);
            Manager = world.CreateObject("GameManager").AddComponent<GameManager>();
            Manager.characters = [Player];
            Manager.playerCam = world.CreateObject("Camera Rig").AddComponent<Funfair.Platform.Control.FreeLookCameraRig>();
            Manager.OnLevelCompleted.Add(() => Completions++);
            Manager.OnLevelFailed.Add(() => Failures++);
            Canvas canvas = UIFactory.CreateCanvas(world, "HUD");
            Hud = canvas.SceneObject.AddComponent<PlayerCanvas>();
            Hud.missionText = UIFactory.CreateText(canvas.Transform, "MissionText", "", 40, Color.White);
            Quests = world.CreateObject("QuestManager").AddComponent<QuestManager>();
            Quests.quest = new Quest?[10];
            build(this);
        });
        Game.World.LoadSceneNow(SceneName);
        DataHandler handler = DataHandler.Instance!;
        prepare?.Invoke(handler.data);
        handler.SelectedLevelIndex = level;
        Game.Frames(frames);
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public SceneObject Player { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public PlayerCanvas Hud { get; private set; } = null!;
    public QuestManager Quests { get; private set; } = null!;
    public int Completions;
    public int Failures;

    public string MissionLine => Hud.missionText!.Text;

    /// <summary>An inactive quest for <paramref name="level"/>, registered with the manager.</summary>
    public Quest AddQuest(int level, Transform? spawnPoint = null)
    {
        SceneObject holder = World.CreateObject("Quest " + level);
        holder.SetActive(false);
        var quest = holder.AddComponent<Quest>();
        quest.spawnPoint = spawnPoint;
        Quests.quest[level] = quest;
        return quest;
    }

    /// <summary>An inactive objective under <paramref name="quest"/>, appended to its list.</summary>
    public T AddObjective<T>(Quest quest, string name) where T : QuestObjective, new()
    {
        SceneObject holder = World.CreateObject(name, quest.Transform);
        holder.SetActive(false);
        var objective = holder.AddComponent<T>();
        objective.name = name;
        quest.objectives.Add(objective);
        return objective;
    }

    /// <summary>A place to reach: a marker object at <paramref name="at"/> and an objective aimed at it for the fixture's player.</summary>
    public LocationObjectives AddLocation(Quest quest, string name, Vector3 at, float radius = 2f)
    {
        var objective = AddObjective<LocationObjectives>(quest, name);
        objective.targetLocation = World.CreateObject(name + " target").Transform;
        objective.targetLocation.Position = at;
        objective.player = Player;
        objective.locationRadius = radius;
        return objective;
    }

    public int DebugLines(string text)
    {
        int count = 0;
        foreach (LogLine line in Game.Services.Log.RecentLines())
        {
            if (line.Kind == LogKind.Debug && line.Text == text) count++;
        }
        return count;
    }

    public GameData Saved => SaveLoadManager.LoadData()!;

    public void Dispose() => Game.Dispose();
}
