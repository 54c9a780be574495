using System.Numerics;
using Funfair.Platform.Scenes;

namespace QuestSystem;

/// <summary>
/// Reach a place: complete while the player stands within <c>locationRadius</c> of the target
/// (the radius itself counts). With <c>hasTime</c>, running over <c>time</c> ends the mission as
/// failed through the level-failed event list, once; the objective can still be reached afterwards.
/// </summary>
public class LocationObjectives : QuestObjective
{
    public Transform? targetLocation;
    public SceneObject? player;
    public float locationRadius;
    public bool hasTime;
    public float time = 60f;
    public float timer;

    protected override void Awake() => timer = 0f;

    public override void CheckProgress()
    {
        if (player is null) return;
        isComplete = targetLocation is not null && Compare(targetLocation.Position, player.Transform.Position);
        ShowOnHud(name);
        base.CheckProgress();
        if (!hasTime) return;
        timer += Clock.DeltaTime;
        GameManager? manager = GameManager.Instance;
        if (timer < time || manager is null || manager.gameover) return;
        manager.OnLevelFailed.Invoke();
        manager.gameover = true;
        isFailed = true;
    }

    public bool Compare(Vector3 loc, Vector3 playerPos) => Vector3.Distance(loc, playerPos) <= locationRadius;

    public override string ToString() => "";
}
