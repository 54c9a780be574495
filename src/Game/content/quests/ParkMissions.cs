/*
 * Fills a QuestManager with ten quests, levels 0 to 9, all built through one QuestKit. Each
 * level's method first asks the kit for its quest, which is created switched off, then adds
 * objectives, which join the quest's list in the order of the calls. The level number passed to
 * the kit, not the order of calls in Build, picks the slot a quest lands in. Opening conversations
 * are hung on a quest's first objective. Spawn points and the teddy are looked up by name while
 * building, so they must be in the world before Build runs.
 */
using System.Numerics;
using Funfair.Platform.Scenes;
using QuestSystem;

/// <summary>The ten missions of the park, one quest per level in level order.</summary>
internal static class ParkMissions
{
    /// <summary>
    /// The HUD must already hold its touch controls, the run button and the guide button, because
    /// the level 0 tutorial looks them up while it is built.
    /// </summary>
    public static QuestManager Build(World world, PlayerCanvas hud, PickupFactory pickups)
    {
        var kit = new QuestKit(world);
        FirstDay(kit, hud, pickups);
        MeetTheStaff(kit);
        TicketHunt(kit);
        RaceToTheWheel(kit);
        ScoreRush(kit);
        ClosingTime(kit);
        LostAndFound(kit);
        CoasterKing(kit);
        GoldRush(kit);
        GrandTour(kit);
        return kit.Manager;
    }

    private static void FirstDay(QuestKit kit, PlayerCanvas hud, PickupFactory pickups)
    {
        Quest quest = kit.Quest(0, "First day", "Learn to get about the park, then find the fountain.");
        // The tutorial writes its own lines; the mission line says what is going on meanwhile.
        quest.OnQuestStart.Add(() => ShowLine(hud, "Follow the tutorial"));
        var learn = kit.Objective<TutorialObjective>(quest, "Learn the ropes");
        // The tutorial is parented to the quest rather than to this objective, so its steps, coin
        // and stage are not switched off along with the objective when it completes.
        learn.tutorialManager = FirstDayTutorial.Build(kit, quest.Transform, hud, pickups);
        // While the player learns, the guide already shows the way the day goes on.
        SceneObject ahead = kit.World.CreateObject("Guide Target", learn.Transform);
        // The same spot as the Reach below, whose own path target stays off until that objective
        // begins; this one goes off with its parent, so the guide keeps one destination
        // throughout.
        ahead.Transform.Position = MissionPlaces.Fountain;
        ahead.AddComponent<PathTarget>();
        kit.Reach(quest, "Walk up the avenue to the fountain", MissionPlaces.Fountain, MissionPlaces.FountainRadius);
    }

    private static void MeetTheStaff(QuestKit kit)
    {
        Quest quest = kit.Quest(1, "Meet the staff", "Say hello to three of the staff, then report to the manager.");
        kit.Collect(quest, "Talk to the staff", ParkPeople.StaffId, 3, showCount: true).dialogues = MissionDialogues.MeetTheStaff();
        // A Reach, not a Talk: coming within 2.5 metres of the manager is enough, with no
        // conversation needed.
        kit.Reach(quest, "Report to the park manager at the fountain", ParkPeople.ManagerPosition, MissionPlaces.PersonRadius);
    }

    private static void TicketHunt(QuestKit kit)
    {
        Quest quest = kit.Quest(2, "Ticket hunt", "Find five of the scattered tickets and bring them to the gate.");
        kit.Collect(quest, "Pick up tickets on the paths to the rides", PickupFactory.TicketId, 5, showCount: true).dialogues = MissionDialogues.TicketHunt();
        // Only the distance to the gate is tested here; the tickets were already counted by the
        // objective before.
        kit.Reach(quest, "Bring the tickets to the gate", MissionPlaces.Gate, MissionPlaces.GateRadius);
    }

    private static void RaceToTheWheel(QuestKit kit)
    {
        Quest quest = kit.Quest(3, "Race to the wheel", "Reach the Sky Wheel in time and ride it for points.");
        // Any limit above 0 turns the timer on, so 45f gives 45 seconds, while leaving it out
        // gives no limit. The number in the text is separate and must be changed with it.
        kit.Reach(quest, "Run to the Sky Wheel within 45 seconds", MissionPlaces.RideGate(ParkLayout.SkyWheel), MissionPlaces.RideGateRadius, 45f);
        kit.Objective<ScoreObjective>(quest, "Ride the Sky Wheel to reach the target score");
    }

    private static void ScoreRush(QuestKit kit)
    {
        Quest quest = kit.Quest(4, "Score rush", "Win points on any rides until the target is reached.");
        kit.Objective<ScoreObjective>(quest, "Play the rides' games to reach the target score");
    }

    private static void ClosingTime(QuestKit kit)
    {
        Quest quest = kit.Quest(5, "Closing time", "Hear the manager out, keep the park going till closing, then head out.");
        // Talk is a Collect of one with the count hidden, plus a beacon and path target where the
        // manager stands.
        kit.Talk(quest, "Talk to the park manager at the fountain", ParkPeople.ManagerId, ParkPeople.ManagerPosition).dialogues = MissionDialogues.ClosingTime();
        kit.Survive(quest, "Keep the park running until closing", 90f);
        kit.Reach(quest, "The park is closing: head for the gate", MissionPlaces.Gate, MissionPlaces.GateRadius);
    }

    private static void LostAndFound(QuestKit kit)
    {
        Quest quest = kit.Quest(6, "Lost and found", "Find the lost teddy and bring it back to its owner.");
        // Worked out once and used for both the first talk and the return, so the two beacons
        // stand at the same place.
        Vector3 child = ParkPeople.BesideRide(ParkLayout.SpinningCups, 1f);
        kit.Talk(quest, "Talk to the lost child by the Spinning Cups", ParkPeople.ChildId, child).dialogues = MissionDialogues.LostAndFound();
        var find = kit.Collect(quest, "Find the teddy: it was last seen near the Ghost Train", PickupFactory.TeddyId, 1, showCount: false);
        // Collect places no beacon of its own, unlike Talk and Reach, so one is added here; as a
        // child of the objective it shows only while the search is on.
        kit.Beacon(find.Transform, ParkPickups.TeddyPosition, 1.5f).AddComponent<PathTarget>();
        // The teddy is this mission's own: it lies in the park only while the child is waiting for it,
        // so it cannot be found (and taken) before anyone has asked for it.
        kit.World.FindObject(ParkPickups.TeddyName, includeInactive: true)?.Transform.SetParent(find.Transform);
        kit.Reach(quest, "Bring the teddy back to the child", child, MissionPlaces.PersonRadius);
    }

    private static void CoasterKing(QuestKit kit)
    {
        Quest quest = kit.Quest(7, "Coaster king", "Get to the Comet in time, then score big on the rides.");
        kit.Reach(quest, "Get to the Comet coaster within 60 seconds", MissionPlaces.RideGate(ParkLayout.CometCoaster), MissionPlaces.RideGateRadius, 60f);
        kit.Objective<ScoreObjective>(quest, "Ride the Comet and more to reach the target score");
    }

    private static void GoldRush(QuestKit kit)
    {
        Quest quest = kit.Quest(8, "Gold rush", "Gather gold bricks round the park, then hold out to the end.");
        // No beacon or path target is set up for this objective, so its text is what tells the
        // player where to look.
        kit.Collect(quest, "Collect gold bricks round the ring path", PickupFactory.BrickId, 8, showCount: true);
        kit.Survive(quest, "Hold on to your gold", 60f);
    }

    private static void GrandTour(QuestKit kit)
    {
        Quest quest = kit.Quest(9, "Grand tour", "See the mechanic, win big on the rides, and be back for the parade.");
        kit.Talk(quest, "Talk to Gus the mechanic at the Bumper Cars", ParkPeople.MechanicId, ParkPeople.BesideRide(ParkLayout.BumperCars, 1f))
            .dialogues = MissionDialogues.GrandTour();
        kit.Objective<ScoreObjective>(quest, "Play the rides to reach the target score");
        // The 90 seconds belong to this objective alone; the talk and the score before it have no
        // limit set here.
        kit.Reach(quest, "Back to the fountain within 90 seconds for the parade", MissionPlaces.Fountain, MissionPlaces.FountainRadius, 90f);
    }

    private static void ShowLine(PlayerCanvas hud, string line)
    {
        // Without a mission line on the HUD the text is simply dropped, and the quest still
        // starts.
        if (hud.missionText is not null) hud.missionText.Text = line;
    }
}
