using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>
/// Holds the quests of all levels, indexed by level, and before its first frame starts the one of
/// the selected level, putting the player at that quest's spawn point with the camera behind them.
/// The others stay dormant.
/// </summary>
public sealed class QuestManager : Component
{
    public const string MissingError = "There Is No Quest Manager In The Scene";

    public Quest?[] quest = Array.Empty<Quest?>();

    public static QuestManager? Instance => SceneSingleton.Get<QuestManager>(MissingError);

    protected override void Start() => StartQuest();

    public void StartQuest()
    {
        int level = DataHandler.Instance?.SelectedLevelIndex ?? 0;
        // A save edited to select a level the park has no quest for leaves the park free to roam.
        if ((uint)level >= (uint)quest.Length) return;
        Quest? selected = quest[level];
        if (selected is null || !selected.IsAlive) return;
        selected.SceneObject.SetActive(true);
        selected.startQuest = true;
        GameManager? flow = GameManager.Instance;
        SceneObject? player = flow?.mainPlayer;
        if (selected.spawnPoint is null || player is null) return;
        player.Transform.SetPositionAndRotation(selected.spawnPoint.Position, selected.spawnPoint.Rotation);
        // The view starts behind the player, looking the way the spawn point faces.
        if (flow!.playerCam is not null) flow.playerCam.Yaw = EulerAngles.FromQuaternion(selected.spawnPoint.Rotation).Y;
    }
}
