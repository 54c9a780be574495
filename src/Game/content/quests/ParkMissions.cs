using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>The ten missions of the park, one quest per level in level order.</summary>
internal static class ParkMissions
{
    public static QuestManager Build(World world, PlayerCanvas hud, SceneObject? player)
    {
        var kit = new QuestKit(world, player);
        FirstDay(kit, hud);
        return kit.Manager;
    }

    private static void FirstDay(QuestKit kit, PlayerCanvas hud)
    {
        Quest quest = kit.Quest(0, "First day", "Learn to get about the park, then find the fountain.");
        // The tutorial writes its own lines; the mission line says what is going on meanwhile.
        quest.OnQuestStart.Add(() => ShowLine(hud, "Follow the tutorial"));
        var learn = kit.Objective<TutorialObjective>(quest, "Learn the ropes");
        learn.tutorialManager = FirstDayTutorial.Build(kit, quest.Transform, hud);
        kit.Reach(quest, "Walk up the avenue to the fountain", MissionPlaces.Fountain, MissionPlaces.FountainRadius);
    }

    private static void ShowLine(PlayerCanvas hud, string line)
    {
        if (hud.missionText is not null) hud.missionText.Text = line;
    }
}
