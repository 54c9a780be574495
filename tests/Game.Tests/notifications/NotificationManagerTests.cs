/*
 * Tests the notification manager: how small and main notifications stack, glide, expire and close,
 * and how the single drift notification is refreshed. A test makes a NotificationFixture and runs
 * one frame so that the manager starts, since earlier requests are dropped. It then sends requests
 * and steps further frames, reading the manager's lists, where the index of an entry is its slot.
 * Small slots lie 70 apart going up and main slots 150 apart going down. An ended notification
 * leaves its list at once, but its object lives on until its closing animation is over, so tests
 * keep their own reference to it.
 */
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class NotificationManagerTests
{
    [Fact]
    public void Two_small_notifications_of_one_frame_start_at_the_origin_and_the_newer_rises_to_70()
    {
        var f = new NotificationFixture();
        f.Frames(1);
        f.Manager.SmallNotifNormal("one");
        f.Manager.SmallNotifNormal("two");
        Assert.Equal(new[] { 0f, 0f }, f.SmallHeights());

        f.Frames(1);
        // One frame covers 5 × 1/60 of the way.
        Assert.Equal(0f, f.SmallHeights()[0], 4);
        Assert.Equal(70f * 5f / 60f, f.SmallHeights()[1], 3);
        // Together with the frame above this is about 2.5 s, still short of the 3 s lifetime, so
        // both notifications are there to be measured.
        f.Frames(150);
        Assert.Equal(0f, f.SmallHeights()[0], 3);
        Assert.Equal(70f, f.SmallHeights()[1], 1);
    }

    [Fact]
    public void Main_notifications_stack_downwards_150_apart()
    {
        var f = new NotificationFixture();
        f.Frames(1);
        for (int i = 0; i < 3; i++) f.Manager.ShowMainNotification("<color=green>main</color>");
        f.Frames(150);
        List<MainNotification> main = f.Manager.mainNotiffs!;
        // The markup is passed through to the text unchanged.
        Assert.Equal("<color=green>main</color>", main[0].notifText!.Text);
        Assert.Equal(new[] { 0f, -150f, -300f }, new[] { main[0].Transform.LocalPosition.Y, main[1].Transform.LocalPosition.Y, main[2].Transform.LocalPosition.Y }, new RoundedComparer(1));
    }

    [Fact]
    public void When_the_oldest_of_three_ends_it_closes_and_the_others_glide_down_ticked_in_the_same_frame()
    {
        var f = new NotificationFixture(smallLifeTime: 6f);
        f.Frames(1);
        f.Manager.SmallNotifNormal("old");
        f.Frames(120);
        f.Manager.SmallNotifNormal("middle");
        f.Manager.SmallNotifNormal("new");
        // The oldest is now 320 frames old and the other two 200, long enough for all three to
        // have settled in their slots.
        f.Frames(200);
        SmallNotification oldest = f.Manager.smaalNotif![0];
        SmallNotification middle = f.Manager.smaalNotif[1];
        Assert.Equal(new[] { 0f, 70f, 140f }, f.SmallHeights(), new RoundedComparer(0));

        // 360 frames of 1/60 s in all for the oldest: it ends in the frame that reaches 6 s.
        float middleTimer = middle.timer;
        f.Frames(40);
        Assert.Equal(2, f.Manager.smaalNotif.Count);
        Assert.True(oldest.ended);
        Assert.Equal(GameplayNotification.CloseState, oldest.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
        // The middle one must gain all 40 frames. If removing the oldest made the pass skip its
        // neighbour, one frame of about 0.017 s would be missing, and three decimals show that.
        Assert.Equal(middleTimer + 40f / 60f, middle.timer, 3);
        Assert.True(middle.Transform.LocalPosition.Y < 70f, "The stack did not start closing up.");

        // The closing animation needs these extra frames; only after it is the object destroyed.
        f.Frames(30);
        Assert.False(oldest.SceneObject.IsAlive);
        // The remaining two are now 200 + 40 + 30 + 80 = 350 frames old, just short of their own
        // end at 360, so both still stand in slots 0 and 1.
        f.Frames(80);
        Assert.Equal(new[] { 0f, 70f }, f.SmallHeights(), new RoundedComparer(0));
    }

    [Fact]
    public void A_lifetime_of_0_ends_at_the_first_pass_so_only_its_closing_is_seen()
    {
        var f = new NotificationFixture(smallLifeTime: 0f);
        f.Frames(1);
        f.Manager.SmallNotifNormal("gone");
        // Taken before the frame runs, because the list is empty afterwards and the object could
        // no longer be reached through it.
        SmallNotification n = f.Manager.smaalNotif![0];
        f.Frames(1);
        Assert.Empty(f.Manager.smaalNotif);
        Assert.Equal(GameplayNotification.CloseState, n.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
        f.Frames(31);
        Assert.False(n.SceneObject.IsAlive);
    }

    [Fact]
    public void The_drift_notification_is_made_once_and_refreshed_only_when_asked()
    {
        var f = new NotificationFixture();
        f.Frames(1);
        f.Manager.SmallNotifNormal("normal");
        // With no drift notification present one is created even though val is false; the flag
        // matters only when one exists already.
        f.Manager.SmallNotifNormalScaleable("first", val: false);
        Assert.Equal(2, f.Manager.smaalNotif!.Count);
        SmallNotification drift = f.Manager.smaalNotif[1];
        Assert.Equal(SmallNotifType.drift, drift.notifType);
        Assert.Equal(SmallNotifType.normal, f.Manager.smaalNotif[0].notifType);

        f.Frames(30);
        float timer = drift.timer;
        // With val false an existing drift keeps both its text and its running timer, whereas val
        // true below replaces the text and starts the timer again at 0.
        f.Manager.SmallNotifNormalScaleable("ignored", val: false);
        Assert.Equal("first", drift.notifText!.Text);
        Assert.Equal(timer, drift.timer);

        f.Manager.SmallNotifNormalScaleable("latest", val: true);
        Assert.Equal(2, f.Manager.smaalNotif.Count);
        Assert.Equal("latest", drift.notifText.Text);
        Assert.Equal(0f, drift.timer);
    }

    [Fact]
    public void A_drift_refreshed_every_frame_stays_for_ever_in_its_slot_among_the_normal_ones()
    {
        var f = new NotificationFixture();
        f.Frames(1);
        f.Manager.SmallNotifNormal("normal");
        // These 600 frames are 10 s, over three times the normal lifetime. The drift survives
        // because each refresh puts its timer back to 0 before the next frame is added.
        for (int i = 0; i < 600; i++)
        {
            f.Manager.SmallNotifNormalScaleable("tick " + i, val: true);
            f.Frames(1);
        }
        // The normal one (3 s) is gone; the drift moved down into slot 0.
        SmallNotification drift = Assert.Single(f.Manager.smaalNotif!);
        Assert.Equal("tick 599", drift.notifText!.Text);
        Assert.Equal(0f, drift.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Normal_requests_never_refresh_an_existing_one_even_with_the_same_text()
    {
        var f = new NotificationFixture();
        f.Frames(1);
        f.Manager.SmallNotifNormal("same");
        f.Frames(10);
        f.Manager.SmallNotifNormal("same");
        Assert.Equal(2, f.Manager.smaalNotif!.Count);
        // The first is 10 frames older than the second, so differing timers show that the second
        // request left it alone.
        Assert.NotEqual(f.Manager.smaalNotif[0].timer, f.Manager.smaalNotif[1].timer);
    }

    [Fact]
    public void With_the_time_scale_at_0_notifications_neither_expire_nor_move()
    {
        var f = new NotificationFixture();
        f.Frames(1);
        f.Manager.SmallNotifNormal("a");
        f.Manager.SmallNotifNormal("b");
        // Five frames leave the second notification part of the way up, so any movement that
        // ignored the time scale would show in the heights.
        f.Frames(5);
        float[] heights = f.SmallHeights();
        f.World.Clock.TimeScale = 0f;
        f.Frames(600);
        Assert.Equal(heights, f.SmallHeights());
        Assert.Equal(2, f.Manager.smaalNotif!.Count);
    }

    [Fact]
    public void Requests_before_the_manager_started_are_dropped()
    {
        var f = new NotificationFixture();
        // No frame has run, so the manager has not started. The requests are not kept for later
        // either: the lists are still empty after the first frame.
        f.Manager.SmallNotifNormal("early");
        f.Manager.ShowMainNotification("early");
        f.Manager.SmallNotifNormalScaleable("early", true);
        f.Frames(1);
        Assert.Empty(f.Manager.smaalNotif!);
        Assert.Empty(f.Manager.mainNotiffs!);
        Assert.Empty(f.World.FindAll<SmallNotification>());
    }

    [Fact]
    public void Without_a_manager_Instance_logs_its_line_and_yields_none()
    {
        var errors = new List<string>();
        // This world has no scene and is made current, so the lookup searches it and not one from
        // another test.
        var world = new World { ErrorLog = errors.Add };
        world.MakeCurrent();
        Assert.Null(NotificationManager.Instance);
        Assert.Equal(["There is no Notofication manager in the scene"], errors);
    }

    /// <summary>
    /// Treats two heights as equal when they round to the same number of digits. With 0 digits 69.6
    /// matches 70 but 69.4 does not. The hash is taken from the rounded value, so equal heights
    /// share a hash.
    /// </summary>
    private sealed class RoundedComparer(int digits) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Round(a, digits) == MathF.Round(b, digits);
        public int GetHashCode(float value) => MathF.Round(value, digits).GetHashCode();
    }
}
