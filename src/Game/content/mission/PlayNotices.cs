using Funfair.Platform.Scenes;

/// <summary>
/// The notifications a mission raises from its scene wiring: a small one each time a ride's
/// mini-game task is done, and, after the level banner, a main one telling the player how to find
/// the way. Each mission's start (its quest's "OnQuestStart") and each pickup can show one the same
/// way, through a <see cref="NotificationRequest"/> of their own.
/// </summary>
internal static class PlayNotices
{
    public const string TaskDone = "<color=green>Task done!</color> Keep it up";
    public const string GuideHint = "<size=40>Lost?</size>\nPress <color=yellow>G</color> or <color=yellow>Show the way</color>";
    public const float GuideHintAfter = 6f;

    public static void Build(World world)
    {
        SceneObject notices = world.CreateObject("Play Notices");
        NotificationRequest task = notices.AddComponent<NotificationRequest>();
        task.text = TaskDone;
        foreach (MiniGame game in world.FindAll<MiniGame>(includeInactive: true)) game.OnTaskComplete.Add(task.Show);

        NotificationRequest hint = notices.AddComponent<NotificationRequest>();
        hint.main = true;
        hint.text = GuideHint;
        hint.showAfter = GuideHintAfter;
    }
}
