/*
 * Exercises the things that make the park feel alive: the guide ribbon, notifications, lamps,
 * crowd, animals and statue. Each test enters the park through the Mission helper, acts by key
 * presses, direct calls or moving the player, and lets frames run so the components can react. The
 * results are read from the scene objects and from the manager singletons, which belong to the
 * scene just loaded.
 */
using System.Numerics;
using Funfair.Platform.Crowds;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content;

public class ParkLifeTests
{
    /// <summary>
    /// Opens the park at a level index counted from 0, so index 3 is the level called 4 in the
    /// tests. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame Mission(int level = 0)
    {
        // Starting in the first scene brings up the DataHandler that the next line needs. The
        // index must be chosen before the park loads, because the park is built for the selected
        // level.
        var game = new TestGame(GameScenes.FirstScene);
        DataHandler.Instance!.SelectedLevelIndex = level;
        game.World.LoadSceneNow(GameScenes.ThemePark);
        // Two frames let the new scene's components start before a test looks at them.
        game.Frames(2);
        return game;
    }

    [Fact]
    public void The_guide_key_lays_the_ribbon_to_the_current_objectives_place_and_says_so_and_a_hint_comes_after_the_banner()
    {
        // Level 4 begins with a run to the Sky Wheel: its place is the one target that is on.
        using TestGame game = Mission(level: 3);
        PathTarget target = Assert.Single(game.World.FindAll<PathTarget>());
        Vector3 wheelGate = MissionPlaces.RideGate(ParkLayout.SkyWheel);
        // Compared on the ground plane only; a difference in height does not matter.
        Assert.True(Vector2.Distance(new Vector2(target.Transform.Position.X, target.Transform.Position.Z), new Vector2(wheelGate.X, wheelGate.Z)) < 0.5f);

        // The key must be down while a frame runs, or the press would go unseen. Releasing it
        // needs no further frame here.
        game.World.Input.SetKey(Key.G, true);
        game.Frames(1);
        game.World.Input.SetKey(Key.G, false);
        PolylineRenderer ribbon = PathManager.Instance!.pathLine!;
        Vector3 player = GameManager.Instance!.mainPlayer!.Transform.Position;
        Assert.True(ribbon.PositionCount >= 2);
        // The ribbon must start at the player's feet, within 0.5 m, and its last point must come
        // within 1 m of the target.
        Assert.True(Vector2.Distance(new Vector2(ribbon.GetPosition(0).X, ribbon.GetPosition(0).Z), new Vector2(player.X, player.Z)) < 0.5f);
        Vector3 end = ribbon.GetPosition(ribbon.PositionCount - 1);
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(target.Transform.Position.X, target.Transform.Position.Z)) < 1f);
        NotificationManager notices = NotificationManager.Instance!;
        Assert.Equal(GuideButton.Notice, Assert.Single(notices.smaalNotif!).notifText!.Text);

        // The mission's summary opened the main stack; it is gone when the way-finding hint comes.
        Assert.Equal(PlayNotices.MissionStart("Reach the Sky Wheel in time and ride it for points."), Assert.Single(notices.mainNotiffs!).notifText!.Text);
        // The wait is counted from this point, a few frames into the level, so the hint is
        // certainly due when it ends.
        game.Seconds(PlayNotices.GuideHintAfter);
        Assert.Equal(PlayNotices.GuideHint, Assert.Single(notices.mainNotiffs!).notifText!.Text);
    }

    [Fact]
    public void During_the_first_days_tutorial_the_guide_already_points_to_the_fountain()
    {
        using TestGame game = Mission(level: 0);
        // Assert.Single also proves that no second target competes with the fountain while the
        // tutorial runs.
        PathTarget target = Assert.Single(game.World.FindAll<PathTarget>());
        Assert.Equal(MissionPlaces.Fountain, target.Transform.Position);
    }

    [Fact]
    public void With_no_place_to_head_for_the_guide_says_so_instead_of_drawing()
    {
        // Level 5 is a score rush: no objective of it is a place.
        using TestGame game = Mission(level: 4);
        Assert.Empty(game.World.FindAll<PathTarget>());
        game.World.Input.SetKey(Key.G, true);
        game.Frames(1);
        game.World.Input.SetKey(Key.G, false);
        Assert.Equal(GuideButton.NothingToShow, Assert.Single(NotificationManager.Instance!.smaalNotif!).notifText!.Text);
        // The failed search leaves three traces: a notice for the player, a line in the error log
        // and a ribbon without points.
        Assert.True(game.ErrorLogged("No Path Found"));
        Assert.Equal(0, PathManager.Instance!.pathLine!.PositionCount);
    }

    [Fact]
    public void Coins_picked_up_in_a_row_keep_one_refreshed_line_and_a_ticket_changes_it()
    {
        using TestGame game = Mission(level: 2);
        // The list is taken before anything is picked up, so both coins stay at hand whatever
        // happens to their objects in the scene.
        List<ItemPickup> coins = game.World.FindAll<ItemPickup>().FindAll(p => p.itemData.itemID == PickupFactory.CoinId);
        Assert.True(coins.Count >= 2);
        coins[0].Interact();
        game.Frames(30);
        coins[1].Interact();
        game.Frames(1);
        SmallNotification line = Assert.Single(NotificationManager.Instance!.smaalNotif!);
        Assert.Equal(SmallNotifType.drift, line.notifType);
        Assert.Equal(PlayNotices.CoinPicked, line.notifText!.Text);
        // The coins are 30 frames, or half a second, apart. A timer below 0.1 s after the second
        // one shows that the line was started afresh and not merely left standing from the first.
        Assert.True(line.timer < 0.1f);

        ItemPickup ticket = game.World.FindAll<ItemPickup>().Find(p => p.itemData.itemID == PickupFactory.TicketId)!;
        ticket.Interact();
        game.Frames(1);
        // Still a single line: the ticket's text has taken the place of the coin's instead of
        // being added under it.
        Assert.Equal("A <color=yellow>ticket</color> found", Assert.Single(NotificationManager.Instance!.smaalNotif!).notifText!.Text);
    }

    [Fact]
    public void A_mini_game_task_done_raises_a_small_notification()
    {
        using TestGame game = Mission();
        // Inactive objects are searched too, since a mini-game need not be switched on before it
        // is played. Invoking its event directly stands for finishing a task, so no ride has to be
        // played through.
        MiniGame ride = game.World.FindAll<MiniGame>(includeInactive: true)[0];
        ride.OnTaskComplete.Invoke();
        game.Frames(1);
        Assert.Equal(PlayNotices.TaskDone, Assert.Single(NotificationManager.Instance!.smaalNotif!).notifText!.Text);
    }

    [Fact]
    public void Walking_up_the_avenue_lights_its_lamps_and_cuts_the_opening_ribbon_while_the_far_lamps_stay_dark()
    {
        using TestGame game = Mission();
        SceneObject ribbon = game.World.FindObject(ParkLife.RibbonName)!;
        Assert.True(ribbon.ActiveSelf);
        // A lamp counts as lit when its light child is active, so the tests read that child and
        // not the lamp itself.
        SceneObject farLamp = game.World.FindObject("Lamp 10")!.Transform.Find(Lamps.LightName)!.SceneObject;
        Assert.False(farLamp.ActiveSelf);
        // The key stays down for the whole six seconds, which carries the player past the ribbon
        // and lamps 2 and 3 but not as far as lamp 10.
        game.World.Input.SetKey(Key.W, true);
        game.Seconds(6);
        Assert.False(ribbon.ActiveSelf);
        Assert.True(game.World.FindObject("Lamp 2")!.Transform.Find(Lamps.LightName)!.SceneObject.ActiveSelf);
        Assert.True(game.World.FindObject("Lamp 3")!.Transform.Find(Lamps.LightName)!.SceneObject.ActiveSelf);
        Assert.False(farLamp.ActiveSelf);
    }

    [Fact]
    public void The_park_around_the_player_lives_by_itself()
    {
        using TestGame game = Mission();
        SceneObject stroller = game.World.FindObject("Stroller")!;
        SceneObject passerby = game.World.FindObject("Passer-by 0")!;
        // Starting positions and the wheel's rotation are noted first, because movement is judged
        // only by comparing them with the state ten seconds later.
        Vector3 strollerStart = stroller.Transform.Position, passerbyStart = passerby.Transform.Position;
        Transform wheel = game.World.FindObject("Sky Wheel")!.Transform.Find("Axle/Wheel")!;
        Quaternion wheelStart = wheel.LocalRotation;
        game.Seconds(10);

        Assert.True(game.World.FindObject(CityBackdrop.ObjectName)!.ActiveSelf);
        Assert.Equal(CityCrowd.WalkerCount, game.World.FindFirst<CrowdHandler>()!.passersbies.Length);
        Assert.True(Vector3.Distance(passerbyStart, passerby.Transform.Position) > 3f, "The passer-by stood still.");
        Assert.True(Vector3.Distance(strollerStart, stroller.Transform.Position) > 3f, "The stroller stood still.");
        // The dot product of two unit quaternions is 1 or -1 for the same rotation, hence the
        // absolute value. Below 0.999 means the wheel stands more than about 5 degrees from where
        // it began.
        Assert.True(MathF.Abs(Quaternion.Dot(wheelStart, wheel.LocalRotation)) < 0.999f, "The Sky Wheel did not turn.");
        // The puppy has come to the player's heel.
        Vector3 puppy = game.World.FindObject(ParkWalkers.PuppyName)!.Transform.Position;
        Assert.True(Vector3.Distance(puppy, GameManager.Instance!.mainPlayer!.Transform.Position) < 3f);
        Assert.Equal(5, game.World.FindObject("Avenue Waypoints")!.Transform.ChildCount);
        Camera main = Camera.MainFor(game.World)!;
        // Small props sit on a layer of their own with a shorter draw distance. Spherical culling
        // measures it from the camera in all directions, so props do not come and go as the view
        // turns.
        Assert.Equal(ThemeParkScene.SmallPropsDistance, main.LayerCullDistances[ParkKit.SmallPropsLayer]);
        Assert.True(main.LayerCullSpherical);
    }

    [Fact]
    public void The_statue_turns_to_the_gate_when_someone_reaches_the_square()
    {
        using TestGame game = Mission();
        SceneObject statue = game.World.FindObject(FountainSquare.StatueFigureName)!;
        PointLight21 turn = game.World.FindFirst<PointLight21>()!;
        game.Seconds(2);
        // The player has not yet been near the square, so the trigger must still be off; otherwise
        // the later check would prove nothing.
        Assert.False(turn.triggerIn);
        // Just south of the square: a few steps lead into it.
        GameManager.Instance!.mainPlayer!.Transform.Position = SpawnPoints.SquarePosition;
        // Frames run at the new place before the key goes down, so the walk starts from the
        // square's edge.
        game.Frames(2);
        game.World.Input.SetKey(Key.W, true);
        game.Seconds(3);
        game.World.Input.SetKey(Key.W, false);
        // Reaching the trigger only begins the turn; these seconds give the statue time to
        // complete it.
        game.Seconds(5);
        Assert.True(turn.triggerIn);
        // The last argument is the number of decimals, so headings are compared as rounded whole
        // degrees.
        Assert.Equal(PointLight21.TargetHeading, statue.Transform.EulerAnglesWorld.Y, 0);
    }
}
