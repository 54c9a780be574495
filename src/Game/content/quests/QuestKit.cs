using System.Numerics;
using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>
/// What the mission builders share: the quest manager with a slot per level, quests that wait
/// switched off under "Quests", and objectives as switched-off children of their quest that go away
/// as they complete (taking a place's beacon with them). Places are tested against a point that
/// follows whichever character the mission flow puts into play.
/// </summary>
internal sealed class QuestKit
{
    public const string RootName = "Quests";
    public const int LevelCount = 10;

    private readonly Transform _root;
    private readonly LocationBeacon _beacons;

    public const string PlayerPointName = "Player Point";

    public QuestKit(World world)
    {
        World = world;
        SceneObject root = world.CreateObject(RootName);
        _root = root.Transform;
        Player = world.CreateObject(PlayerPointName, _root);
        Player.AddComponent<PlayerFollower>();
        Manager = root.AddComponent<QuestManager>();
        Manager.quest = new Quest?[LevelCount];
        _beacons = new LocationBeacon(world);
    }

    public World World { get; }
    public SceneObject Player { get; }
    public QuestManager Manager { get; }

    /// <summary>The quest of <paramref name="level"/>, dormant until the manager starts it, starting at that level's spawn point.</summary>
    public Quest Quest(int level, string title, string summary)
    {
        SceneObject holder = World.CreateObject("Quest " + level, _root);
        holder.SetActive(false);
        var quest = holder.AddComponent<Quest>();
        quest.questInfo = new QuestInformation { name = title, summary = summary };
        quest.spawnPoint = World.FindObject(MissionTable.Rows[level].SpawnPoint, includeInactive: true)?.Transform;
        Manager.quest[level] = quest;
        return quest;
    }

    public T Objective<T>(Quest quest, string name) where T : QuestObjective, new()
    {
        SceneObject holder = World.CreateObject(name, quest.Transform);
        holder.SetActive(false);
        var objective = holder.AddComponent<T>();
        objective.name = name;
        objective.disableOnComplete = true;
        quest.objectives.Add(objective);
        return objective;
    }

    /// <summary>A place to reach within <paramref name="radius"/> metres, marked by a beacon; with a time limit when <paramref name="seconds"/> is above 0.</summary>
    public LocationObjectives Reach(Quest quest, string name, Vector3 target, float radius, float seconds = 0f)
    {
        var objective = Objective<LocationObjectives>(quest, name);
        SceneObject beacon = Beacon(objective.Transform, target, radius);
        // The guide shows the way to it while this is the objective at hand (its object is on only then).
        beacon.AddComponent<PathTarget>();
        objective.targetLocation = beacon.Transform;
        objective.player = Player;
        objective.locationRadius = radius;
        objective.hasLocation = true;
        objective.hasTime = seconds > 0f;
        if (objective.hasTime) objective.time = seconds;
        return objective;
    }

    /// <summary>A beacon at <paramref name="target"/> under <paramref name="parent"/>, its ring <paramref name="radius"/> metres wide.</summary>
    public SceneObject Beacon(Transform parent, Vector3 target, float radius) => _beacons.Build(parent, target, radius);

    /// <summary>Things to pick up or people to talk to, counted by <paramref name="itemId"/>.</summary>
    public CollectionObjectives Collect(Quest quest, string name, string itemId, int amount, bool showCount)
    {
        var objective = Objective<CollectionObjectives>(quest, name);
        objective.itemId = itemId;
        objective.collectionAmount = amount;
        objective.showCount = showCount;
        return objective;
    }

    /// <summary>One person to talk to, counted by <paramref name="itemId"/> when their first conversation ends, with a beacon (and the guide's way) where they stand.</summary>
    public CollectionObjectives Talk(Quest quest, string name, string itemId, Vector3 person)
    {
        CollectionObjectives objective = Collect(quest, name, itemId, 1, showCount: false);
        Beacon(objective.Transform, person, MissionPlaces.PersonRadius).AddComponent<PathTarget>();
        return objective;
    }

    public SurviveObjective Survive(Quest quest, string name, float seconds)
    {
        var objective = Objective<SurviveObjective>(quest, name);
        objective.survivalTime = seconds;
        return objective;
    }
}
