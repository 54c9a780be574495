/*
 * Tests a ride from boarding to its end: who may board, what is charged, what the player sees, and
 * how the result depends on the score. A test sets a starting balance through RideRig, adds a
 * fixture ride, moves the player into its trigger volume so that RideHandler makes it the current
 * ride, and presses Fire1 to board. It then runs time past the ride's length and reads the card,
 * balance and ride state. RideHandler, PlayerRuntimeData and the OnRideComplete event are reached
 * statically, so tests set or undo what they use of them.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;

namespace Funfair.Game.Tests.rides;

public class RideTests
{
    /// <summary>
    /// Both are offsets that RideRig adds to its Spot, not world positions: the first is the ride's
    /// own place, the second 8 units off and outside the volume.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0f, 0f);
    private static readonly Vector3 Away = new(0f, 0f, 8f);

    [Fact]
    public void At_a_balance_of_0_boarding_is_refused_with_the_cost_in_green_and_nothing_starts()
    {
        using var rig = new RideRig(balance: 0);
        FixtureRide ride = rig.AddRide(cost: 10);
        rig.PlaceAt(Inside);
        Assert.Same(ride.Ride, RideHandler.Instance!.currentRide);

        rig.PressFire1();

        Assert.Equal("Not Enough Cash For The Ride \n Reqire Cash <size=30><color=green>10</color></size>", rig.Card);
        Assert.Equal(0, rig.Balance);
        Assert.False(ride.Ride.ridding);
        Assert.Equal(0, ride.Started);
        Assert.True(rig.Player.ActiveSelf);
        Assert.Same(rig.MainCamera, Camera.MainFor(rig.World));
    }

    /// <summary>
    /// Boarding asks for a balance above 0, not for the full cost, and the charge stops at 0: 5
    /// against a cost of 10 leaves 0, while 40 leaves 30.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0)]
    [InlineData(1, 30, 0)]
    [InlineData(40, 10, 30)]
    public void Any_positive_balance_boards_and_the_charge_never_leaves_less_than_0(int balance, int cost, int left)
    {
        using var rig = new RideRig(balance);
        FixtureRide ride = rig.AddRide(cost: cost);
        rig.PlaceAt(Inside);

        rig.PressFire1();

        Assert.Equal(left, rig.Balance);
        Assert.True(ride.Ride.ridding);
        Assert.Equal(1, ride.Started);
    }

    [Fact]
    public void Boarding_hides_the_player_and_the_controls_and_shows_the_ride_through_its_camera_until_the_time_is_up()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide ride = rig.AddRide(startLength: 15f);
        rig.PlaceAt(Inside);
        Assert.False(ride.Camera.SceneObject.ActiveSelf);

        rig.PressFire1();
        rig.Seconds(2);

        Assert.False(rig.Player.ActiveSelf);
        Assert.False(rig.MainCamera.Enabled);
        Assert.Same(ride.Camera, Camera.MainFor(rig.World));
        Assert.False(rig.Park.Hud.TpsUI!.SceneObject.ActiveSelf);
        Assert.Equal(Ride.StartState, ride.Animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(15f, ride.Slider.MaxValue);
        Assert.Equal(ride.Ride.rideTimer, ride.Slider.Value);
        // Hidden, the player has not left the volume.
        Assert.Same(ride.Ride, RideHandler.Instance!.currentRide);

        // Together with the 2 seconds above this makes 16, just past the 15 second ride, so what
        // boarding switched off should be back.
        rig.Seconds(14);

        Assert.False(ride.Ride.ridding);
        Assert.True(rig.Player.ActiveSelf);
        Assert.True(rig.MainCamera.Enabled);
        Assert.False(ride.Camera.SceneObject.ActiveSelf);
        Assert.True(rig.Park.Hud.TpsUI!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_ride_time_of_0_is_taken_from_the_start_animation_at_the_first_boarding_and_kept()
    {
        using var rig = new RideRig(balance: 100);
        FixtureRide ride = rig.AddRide(startLength: 17f, targetScore: 5);
        rig.PlaceAt(Inside);
        Assert.Equal(0f, ride.Ride.rideTime);

        rig.PressFire1();
        Assert.Equal(17f, ride.Ride.rideTime);
        // The score stays at 0 against a target of 5, so this ride fails. That matters here,
        // because a completed ride could not be boarded a second time.
        rig.Seconds(18);
        Assert.False(ride.Ride.ridding);

        // Whatever the animation says now, the ride keeps its first length.
        int start = ride.Animator.States.FindIndex(s => s.Name == Ride.StartState);
        // Swaps in a state of the same name that lasts 9 seconds. If the length were read again at
        // the second boarding, rideTime would become 9 instead of staying 17.
        ride.Animator.States[start] = new AnimatorState(Ride.StartState, 9f, false, Ride.PlayState);
        rig.PlaceAt(Inside);
        rig.PressFire1();
        Assert.Equal(17f, ride.Ride.rideTime);
        Assert.Equal(17f, ride.Slider.MaxValue);
    }

    [Fact]
    public void A_timer_that_reaches_exactly_0_runs_on_and_the_ride_ends_in_the_first_tick_below_0()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide ride = rig.AddRide();
        rig.PlaceAt(Inside);
        rig.PressFire1();

        // Ticking by the exact time left gives 0 with no rounding error. The ride ends only when
        // the timer is below 0, so it takes the further 0.001 to finish it.
        ride.Ride.Tick(ride.Ride.rideTimer);
        Assert.Equal(0f, ride.Ride.rideTimer);
        Assert.True(ride.Ride.ridding);

        ride.Ride.Tick(0.001f);
        Assert.False(ride.Ride.ridding);
    }

    [Fact]
    public void A_score_equal_to_the_target_completes_the_ride_adds_the_score_and_uses_the_ride_up()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide ride = rig.AddRide(cost: 10, startLength: 15f, targetScore: 5);
        rig.PlaceAt(Inside);
        // A starting score other than 0 shows that the ride's 5 points are added, giving 17, and
        // do not replace the 12.
        PlayerRuntimeData.Instance.playerScore = 12;
        int raised = 0;
        RideComplete count = () => raised++;
        Ride.OnRideComplete += count;
        try
        {
            rig.PressFire1();
            ride.Game.score = 5;
            rig.Seconds(16);
        }
        finally
        {
            // The event is static and outlives the rig, so the handler is removed even when the
            // ride throws. Left in place, it would go on counting rides of later tests.
            Ride.OnRideComplete -= count;
        }

        Assert.Equal("<size=60>Ride Complete</size> \n +<size=30><color=green>5</color></size>", rig.Card);
        Assert.Equal(17, PlayerRuntimeData.Instance.playerScore);
        Assert.Equal(5, ride.Game.score);
        Assert.Equal(1, raised);
        Assert.Equal((1, 0), (ride.Completed, ride.Failed));
        Assert.False(ride.Ride.IsAlive);
        // Using the ride up removes the ride component but not its game, whose score can still be
        // read.
        Assert.True(ride.Game.IsAlive);

        // Used up: standing in the volume and pressing again does nothing.
        rig.PlaceAt(Away);
        rig.PlaceAt(Inside);
        Assert.Null(RideHandler.Instance!.currentRide);
        rig.PressFire1();
        // Only the first boarding was charged: 50 less 10.
        Assert.Equal(40, rig.Balance);
    }

    [Fact]
    public void A_failed_ride_reports_score_and_target_and_can_be_boarded_again_from_the_same_score()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide ride = rig.AddRide(cost: 10, startLength: 15f, targetScore: 5);
        rig.PlaceAt(Inside);
        // The player's score sits in a shared instance, so it is set to 0 here for the check that
        // a failed ride adds nothing.
        PlayerRuntimeData.Instance.playerScore = 0;
        rig.PressFire1();
        ride.Game.score = 3;
        rig.Seconds(16);

        Assert.Equal("<size=60>Ride Failed</size> \n <size=30><color=yellow>3</color></size> / <size=30><color=red>5</color></size>", rig.Card);
        Assert.Equal((0, 1), (ride.Completed, ride.Failed));
        Assert.Equal(0, PlayerRuntimeData.Instance.playerScore);
        Assert.True(ride.Ride.IsAlive);

        // Still standing in the volume: shown again, the player is in it anew.
        Assert.Same(ride.Ride, RideHandler.Instance!.currentRide);
        // No move is needed first, since the returning player is already counted as inside. The
        // second charge takes the balance from 40 to 30, and the game keeps its 3 points, so 2
        // more would reach the target.
        rig.PressFire1();
        Assert.True(ride.Ride.ridding);
        Assert.Equal(30, rig.Balance);
        Assert.Equal(3, ride.Game.score);
    }

    [Fact]
    public void Fire1_during_a_ride_charges_again_and_starts_the_time_afresh()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide ride = rig.AddRide(cost: 10, startLength: 15f);
        rig.PlaceAt(Inside);
        rig.PressFire1();
        rig.Seconds(5);
        Assert.InRange(ride.Ride.rideTimer, 9.9f, 10.1f);

        // Pressed with about 10 seconds left. The ride starts over instead of ignoring the key: a
        // second charge, a second start event and a timer back near 15, less the frames of the key
        // press.
        rig.PressFire1();

        Assert.Equal(30, rig.Balance);
        Assert.Equal(2, ride.Started);
        Assert.InRange(ride.Ride.rideTimer, 14.9f, 15f);
    }

    [Fact]
    public void Fire1_with_no_ride_current_does_nothing()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide ride = rig.AddRide();
        rig.PlaceAt(Away);
        // Taken after the move, so that a change of the card can only come from the key press.
        string card = rig.Card;

        rig.PressFire1();

        Assert.Null(RideHandler.Instance!.currentRide);
        Assert.Equal(50, rig.Balance);
        Assert.False(ride.Ride.ridding);
        Assert.Equal(card, rig.Card);
    }

    [Fact]
    public void Leaving_one_volume_while_standing_in_another_leaves_no_ride_current()
    {
        using var rig = new RideRig(balance: 50);
        FixtureRide first = rig.AddRide("First", Vector3.Zero);
        // The two volumes overlap: x = -1 lies only in the first, x = 1 in both and x = 3 only in
        // the second. Entering the second makes it current even though the first has not been
        // left.
        FixtureRide second = rig.AddRide("Second", new Vector3(2f, 0f, 0f));

        rig.PlaceAt(new Vector3(-1f, 0f, 0f));
        Assert.Same(first.Ride, RideHandler.Instance!.currentRide);
        rig.PlaceAt(new Vector3(1f, 0f, 0f));
        Assert.Same(second.Ride, RideHandler.Instance!.currentRide);
        rig.PlaceAt(new Vector3(3f, 0f, 0f));

        // Leaving the first volume clears the current ride whichever ride that was. The second
        // still holds the player in playerObj, so the two records differ at this point.
        Assert.Null(RideHandler.Instance!.currentRide);
        Assert.Same(rig.Player, second.Ride.playerObj);
        Assert.Null(first.Ride.playerObj);
    }
}
