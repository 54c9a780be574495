using System.Globalization;
using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>
/// The notifications a mission raises from its scene wiring: a main one with the mission's summary
/// when its quest starts, the refreshable small one each time a ride's mini-game task is done (a
/// ride's run of tasks keeps one line clear of its score card), the refreshable
/// small one naming what was just picked up, and, after the level banner, a main one telling the
/// player how to find the way.
/// </summary>
internal static class PlayNotices
{
    public const string TaskDone = "<color=green>Task done!</color> Keep it up";
    public const string GuideHint = "<size=40>Lost?</size>\nPress <color=yellow>G</color> or <color=yellow>Show the way</color>";
    public const float GuideHintAfter = 6f;
    public const string CoinPicked = "<color=yellow>Coins!</color> Cash in your pocket";

    public static string MissionStart(string summary) => string.Format(CultureInfo.InvariantCulture, "<color=yellow>Your mission</color>\n<size=36>{0}</size>", summary);

    public static void Build(World world)
    {
        foreach (Quest quest in world.FindAll<Quest>(includeInactive: true))
        {
            NotificationRequest start = quest.SceneObject.AddComponent<NotificationRequest>();
            start.main = true;
            start.text = MissionStart(quest.questInfo.summary);
            quest.OnQuestStart.Add(start.Show);
        }

        SceneObject notices = world.CreateObject("Play Notices");
        NotificationRequest task = notices.AddComponent<NotificationRequest>();
        task.text = TaskDone;
        task.refreshable = true;
        foreach (MiniGame game in world.FindAll<MiniGame>(includeInactive: true)) game.OnTaskComplete.Add(task.Show);

        PickupNotice picked = notices.AddComponent<PickupNotice>();
        picked.itemIds = [PickupFactory.CoinId, PickupFactory.BrickId, PickupFactory.TicketId, PickupFactory.TeddyId];
        picked.texts = [CoinPicked, "A <color=yellow>gold brick</color>!", "A <color=yellow>ticket</color> found", "You found the <color=yellow>teddy</color>!"];

        NotificationRequest hint = notices.AddComponent<NotificationRequest>();
        hint.main = true;
        hint.text = GuideHint;
        hint.showAfter = GuideHintAfter;
    }
}
