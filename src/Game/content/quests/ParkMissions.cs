using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>The ten missions of the park, one quest per level in level order.</summary>
internal static class ParkMissions
{
    public static QuestManager Build(World world, PlayerCanvas hud, SceneObject? player)
    {
        var kit = new QuestKit(world, player);
        FirstDay(kit, hud);
        RaceToTheWheel(kit);
        ScoreRush(kit);
        CoasterKing(kit);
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

    private static void RaceToTheWheel(QuestKit kit)
    {
        Quest quest = kit.Quest(3, "Race to the wheel", "Reach the Sky Wheel in time and ride it for points.");
        kit.Reach(quest, "Run to the Sky Wheel within 45 seconds", MissionPlaces.RideGate(ParkLayout.SkyWheel), MissionPlaces.RideGateRadius, 45f);
        kit.Objective<ScoreObjective>(quest, "Ride the Sky Wheel to reach the target score");
    }

    private static void ScoreRush(QuestKit kit)
    {
        Quest quest = kit.Quest(4, "Score rush", "Win points on any rides until the target is reached.");
        kit.Objective<ScoreObjective>(quest, "Play the rides' games to reach the target score");
    }

    private static void CoasterKing(QuestKit kit)
    {
        Quest quest = kit.Quest(7, "Coaster king", "Get to the Comet in time, then score big on the rides.");
        kit.Reach(quest, "Get to the Comet coaster within 60 seconds", MissionPlaces.RideGate(ParkLayout.CometCoaster), MissionPlaces.RideGateRadius, 60f);
        kit.Objective<ScoreObjective>(quest, "Ride the Comet and more to reach the target score");
    }

    private static void ShowLine(PlayerCanvas hud, string line)
    {
        if (hud.missionText is not null) hud.missionText.Text = line;
    }
}
