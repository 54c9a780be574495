/*
 * Plays tutorial steps in a QuestFixture and checks how TutorialManager chooses, shows and ends
 * them. The build callback makes the manager and the steps, about one second later the step of
 * order 0 becomes current, and the test then acts as the player would. A completed step raises
 * OnTutorialEnd, and two game seconds later the manager brings in the next order or, after the
 * last step, marks the tutorial complete. Checks just before and just after these moments, such as
 * 1.9 s and then 0.2 s more, pin the timing down.
 */
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using Funfair.Game.Tests.quests;

namespace Funfair.Game.Tests.tutorials;

public class TutorialTests
{
    /// <summary>The tutorial manager with its explanation line and one hidden-at-start HUD control.</summary>
    private sealed class Steps
    {
        public TutorialManager Manager = null!;
        public UIText Line = null!;
        public SceneObject Control = null!;
        /// <summary>
        /// Holds the start and end events in the order they were raised, so an event raised twice
        /// shows as an extra entry.
        /// </summary>
        public readonly List<string> Journal = new();

        /// <summary>
        /// Adds a step whose place is given by its order, not by the time of the call. Order and
        /// explanation are set after AddComponent returns, so code that runs inside AddComponent
        /// cannot see them yet.
        /// </summary>
        public T Add<T>(QuestFixture f, int order, string explanation) where T : Tutorial, new()
        {
            var step = f.World.CreateObject("Step " + order).AddComponent<T>();
            step.order = order;
            step.explanation = explanation;
            step.OnTutorialStart.Add(() => Journal.Add("start " + order));
            step.OnTutorialEnd.Add(() => Journal.Add("end " + order));
            return step;
        }

        /// <summary>
        /// Builds the manager and its HUD. The line starts as "scene text" so that a test can tell
        /// a line the manager has not touched from one it has cleared to an empty string. The
        /// button starts active and is listed in disableBtns, through which the manager hides it.
        /// </summary>
        public static Steps In(QuestFixture f)
        {
            var steps = new Steps();
            Canvas canvas = UIFactory.CreateCanvas(f.World, "TutorialCanvas");
            steps.Line = UIFactory.CreateText(canvas.Transform, "Explanation", "scene text", 40, Color.White);
            steps.Control = UIFactory.CreateButton(canvas.Transform, "Jump", "Jump", new(0.5f, 0.5f), new(0f, 0f), new(200f, 100f), Color.White, Color.Black).SceneObject;
            steps.Manager = f.World.CreateObject("TutorialManager").AddComponent<TutorialManager>();
            steps.Manager.expText = steps.Line;
            steps.Manager.disableBtns = [steps.Control];
            return steps;
        }
    }

    [Fact]
    public void Steps_run_by_order_not_by_registration_each_later_one_two_seconds_after_its_predecessor()
    {
        // Declared before the fixture because the build callback fills it in while the fixture is
        // being constructed.
        Steps s = null!;
        var picks = new PickUpTutorial[3];
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            picks[2] = s.Add<PickUpTutorial>(f, 2, "Third");
            picks[0] = s.Add<PickUpTutorial>(f, 0, "First");
            picks[1] = s.Add<PickUpTutorial>(f, 1, "Second");
        });
        Assert.Equal("scene text", s.Line.Text);
        f.Game.Seconds(1.05);
        Assert.Same(picks[0], s.Manager.currentTutorial);
        Assert.Equal("First", s.Line.Text);
        Assert.False(s.Control.ActiveSelf);
        // The first step becomes current without raising OnTutorialStart, so "start 0" does not
        // appear in the journal here or later.
        Assert.Empty(s.Journal);

        picks[0].OnItemPicked();
        // One frame is enough for the pick-up to be noticed and the end event raised; the old
        // explanation stays on screen until the next step comes in.
        f.Game.Frames(1);
        Assert.Equal(new[] { "end 0" }, s.Journal);
        f.Game.Seconds(1.9);
        Assert.Equal("First", s.Line.Text);
        f.Game.Seconds(0.2);
        Assert.Equal(new[] { "end 0", "start 1" }, s.Journal);
        Assert.Equal("Second", s.Line.Text);

        picks[1].OnItemPicked();
        f.Game.Seconds(2.1);
        Assert.Same(picks[2], s.Manager.currentTutorial);
        Assert.Equal(new[] { "end 0", "start 1", "end 1", "start 2" }, s.Journal);
        Assert.True(f.Game.Services.Log.Contains(Funfair.Platform.Services.LogKind.Debug, "Step 2"));
    }

    [Fact]
    public void After_the_last_step_the_tutorial_is_complete_two_seconds_later_and_the_manager_goes_five_after_that()
    {
        Steps s = null!;
        PickUpTutorial only = null!;
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            only = s.Add<PickUpTutorial>(f, 0, "Pick it up");
        });
        f.Game.Seconds(1.05);
        only.OnItemPicked();
        f.Game.Seconds(1.9);
        Assert.False(s.Manager.isCompleted);
        f.Game.Seconds(0.2);
        Assert.True(s.Manager.isCompleted);
        Assert.Equal("", s.Line.Text);
        // Completion comes 2 s after the pick-up and the manager's object goes 5 s after that, 7 s
        // in all: the checks stand at about 6.9 and 7.1 s.
        f.Game.Seconds(4.8);
        Assert.True(s.Manager.SceneObject.ActiveSelf);
        f.Game.Seconds(0.2);
        Assert.False(s.Manager.SceneObject.ActiveSelf);
        Assert.Null(TutorialManager.Instance);
        Assert.True(f.Game.ErrorLogged(TutorialManager.MissingError));
    }

    [Fact]
    public void A_tutorial_finished_in_an_earlier_play_starts_complete_and_shows_nothing()
    {
        Steps s = null!;
        // With gameInit already true the manager leaves the scene as it is: no step becomes
        // current, the line keeps its text and the control stays visible.
        using var f = new QuestFixture(prepare: data => data.gameInit = true, build: f =>
        {
            s = Steps.In(f);
            s.Add<PickUpTutorial>(f, 0, "Pick it up");
        });
        f.Game.Seconds(1.1);
        Assert.True(s.Manager.isCompleted);
        Assert.Null(s.Manager.currentTutorial);
        Assert.Equal("scene text", s.Line.Text);
        Assert.True(s.Control.ActiveSelf);
    }

    [Fact]
    public void A_missing_order_stops_the_tutorial_there_with_the_controls_hidden()
    {
        Steps s = null!;
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            // The manager looks for order 0 first and finds none. This does not count as the end
            // of the tutorial, unlike a missing order after a completed step, so isCompleted stays
            // false.
            s.Add<PickUpTutorial>(f, 1, "Never begun");
        });
        f.Game.Seconds(5);
        Assert.Null(s.Manager.currentTutorial);
        Assert.False(s.Manager.isCompleted);
        Assert.False(s.Control.ActiveSelf);
    }

    [Fact]
    public void Half_time_stretches_the_step_transition_to_four_real_seconds()
    {
        Steps s = null!;
        PickUpTutorial first = null!;
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            first = s.Add<PickUpTutorial>(f, 0, "First");
            s.Add<PickUpTutorial>(f, 1, "Second");
        });
        f.Game.Seconds(1.05);
        s.Manager.ChangeTime(0.5f);
        Assert.Equal(0.5f, f.World.Clock.TimeScale);
        // ChangeTime scales the fixed step together with the time scale, so both have to be
        // checked.
        Assert.Equal(0.01f, f.World.Clock.FixedDeltaTime, 5);
        first.OnItemPicked();
        f.Game.Frames(1);
        // The wait runs in game time: 3.9 real seconds at half speed are 1.95 game seconds, just
        // short of the 2 needed, and 0.2 more bring it to 2.05.
        f.Game.Seconds(3.9);
        Assert.Equal("First", s.Line.Text);
        f.Game.Seconds(0.2);
        Assert.Equal("Second", s.Line.Text);
    }

    [Fact]
    public void A_movement_step_adds_up_separate_pushes_forward_and_ignores_backward_and_left()
    {
        MovementTutorial move = null!;
        using var f = new QuestFixture(build: f => move = Steps.In(f).Add<MovementTutorial>(f, 0, "Walk"));
        // One second forward and one second right add up to these 2 s. The idle second between
        // them must not count, or the step would be complete before D is pressed.
        move.movementTime = 2f;
        move.tutorialIndicator = f.World.CreateObject("Arrow");
        f.Game.Seconds(1.05);
        Hold(f, Key.S, 3);
        Hold(f, Key.A, 3);
        Assert.Equal(0f, move.timer);
        Hold(f, Key.W, 1);
        f.Game.Seconds(1);
        Assert.False(move.completed);
        Hold(f, Key.D, 1);
        Assert.True(move.completed);
        Assert.False(move.tutorialIndicator.ActiveSelf);
    }

    [Fact]
    public void A_key_step_needs_one_frame_of_button_activity_for_each_name()
    {
        KeyTutorial keys = null!;
        using var f = new QuestFixture(build: f => keys = Steps.In(f).Add<KeyTutorial>(f, 0, "Jump and act"));
        keys.keys = [TouchInput.Jump, TouchInput.Fire1];
        keys.key = Key.None;
        f.Game.Seconds(1.05);
        // Both keys go down in the same frame, but a frame crosses off one name, so Fire1 is left
        // over. Merely holding E does not count as activity; its release does, and that completes
        // the step.
        f.World.Input.SetKey(Key.Space, true);
        f.World.Input.SetKey(Key.E, true);
        f.Game.Frames(1);
        Assert.Equal(new[] { TouchInput.Fire1 }, keys.keys);
        f.Game.Frames(3);
        Assert.False(keys.completed);
        f.World.Input.SetKey(Key.E, false);
        f.Game.Frames(1);
        Assert.True(keys.completed);
    }

    [Fact]
    public void A_hold_still_held_after_completion_completes_once_and_brings_in_the_next_step_once()
    {
        Steps s = null!;
        HoldButtonTutorial hold = null!;
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            hold = s.Add<HoldButtonTutorial>(f, 0, "Hold to run");
            s.Add<PickUpTutorial>(f, 1, "Next");
        });
        hold.movementTime = 1f;
        // Pressed before the step's turn. The half second of holding is too short for the 1 s
        // needed, and the second after the release must not be added to it.
        hold.UpDown(true);
        f.Game.Seconds(1.05);
        f.Game.Seconds(0.5);
        hold.UpDown(false);
        f.Game.Seconds(1);
        Assert.False(hold.completed);
        hold.UpDown(true);
        // Four seconds cover at most 1 s of holding and the 2 s transition, with the button still
        // down well after completion. A step that completed again would add another "end 0".
        f.Game.Seconds(4);
        Assert.True(hold.completed);
        Assert.Equal(new[] { "end 0", "start 1" }, s.Journal);
    }

    [Fact]
    public void A_button_step_completes_after_its_revealed_button_is_clicked_and_hides_its_indicator()
    {
        Steps s = null!;
        ButtonTutorial button = null!;
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            button = s.Add<ButtonTutorial>(f, 0, "Tap Jump");
            // The control is hidden by the manager and shown again by this step. The second entry
            // has no button on it, and the step has to cope with that.
            button.tutorialBtns = [s.Control, f.World.CreateObject("Not a button")];
            button.tutorialIndicator = f.World.CreateObject("Ring");
            button.tutorialIndicator.SetActive(false);
        });
        f.Game.Seconds(1.05);
        Assert.True(s.Control.ActiveSelf);
        Assert.True(button.tutorialIndicator!.ActiveSelf);
        f.Game.Click("Jump");
        // The click sets pressed at once; completed follows in the next frame, when the step is
        // looked at again.
        Assert.True(button.pressed);
        f.Game.Frames(1);
        Assert.True(button.completed);
        Assert.False(button.tutorialIndicator.ActiveSelf);
        Assert.True(f.Game.Services.Log.Contains(Funfair.Platform.Services.LogKind.Debug, "Pressed"));
    }

    [Fact]
    public void A_pick_up_step_completes_without_hiding_its_indicator_and_counts_a_pick_up_made_before_its_turn()
    {
        PickUpTutorial pick = null!;
        using var f = new QuestFixture(build: f =>
        {
            pick = Steps.In(f).Add<PickUpTutorial>(f, 0, "Pick up");
            pick.tutorialIndicator = f.World.CreateObject("Ring");
        });
        // The pick-up comes before the step is current and is remembered, so the step completes as
        // soon as its turn comes.
        pick.OnItemPicked();
        f.Game.Seconds(1.1);
        Assert.True(pick.completed);
        Assert.True(pick.tutorialIndicator!.ActiveSelf);
    }

    [Fact]
    public void An_action_step_waits_for_its_own_action_and_completes_once()
    {
        PerformActionTutorial action = null!;
        Steps s = null!;
        using var f = new QuestFixture(build: f =>
        {
            s = Steps.In(f);
            action = s.Add<PerformActionTutorial>(f, 0, "Climb");
            s.Add<PickUpTutorial>(f, 1, "Next");
        });
        action.actionToPerform = PerformActions.climbWall;
        f.Game.Seconds(1.05);
        action.OnActionPerformed(PerformActions.changeWeapon);
        Assert.False(action.completed);
        action.OnActionPerformed(PerformActions.climbWall);
        // This step completes inside the call, with no frame in between. The repeated call below
        // must not raise a second end event.
        Assert.True(action.completed);
        action.OnActionPerformed(PerformActions.climbWall);
        f.Game.Seconds(2.5);
        Assert.Equal(new[] { "end 0", "start 1" }, s.Journal);
    }

    /// <summary>
    /// The step completes when the deaths told are no fewer than the number needed, so 0 and -1
    /// need none at all. The deaths are told before the step's turn and still count.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void An_enemy_step_completes_once_enough_deaths_are_told(int needed, int deaths, bool completes)
    {
        DestroyEnemyShip enemy = null!;
        using var f = new QuestFixture(build: f => enemy = Steps.In(f).Add<DestroyEnemyShip>(f, 0, "Destroy"));
        enemy.EnemyToDestroy = needed;
        for (int i = 0; i < deaths; i++) enemy.OnEnemyDeath();
        f.Game.Seconds(1.1);
        Assert.Equal(completes, enemy.completed);
    }

    [Fact]
    public void Without_a_tutorial_manager_steps_register_nowhere_and_the_line_is_logged()
    {
        PickUpTutorial pick = null!;
        using var f = new QuestFixture(build: f => pick = f.World.CreateObject("Step").AddComponent<PickUpTutorial>());
        pick.OnItemPicked();
        f.Game.Seconds(2);
        Assert.True(f.Game.ErrorLogged(TutorialManager.MissingError));
        // With no manager the step does not become current, so its pick-up leads to nothing even
        // after 2 s.
        Assert.False(pick.completed);
    }

    /// <summary>
    /// Holds a key for the given time and lets it go. The extra frame at the end lets the release
    /// be read before the next key goes down, which keeps two pushes apart.
    /// </summary>
    private static void Hold(QuestFixture f, Key key, double seconds)
    {
        f.World.Input.SetKey(key, true);
        f.Game.Seconds(seconds);
        f.World.Input.SetKey(key, false);
        f.Game.Frames(1);
    }
}
