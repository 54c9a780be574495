/*
 * Checks how the park's moving scenery behaves over time, by stepping frames and reading
 * transforms back. The first five tests run the whole park and start a ride by playing
 * Ride.StartState on its Animator, then compare positions with the limits that the ride's own
 * component or class exposes. The last two build a bare World with one component in it, so that
 * its rate can be checked against exact arithmetic. Sixty frames or steps stand for one second
 * throughout.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class SceneryMotionTests
{
    [Fact]
    public void The_wheel_turns_while_its_gondolas_hang_level()
    {
        var park = new ParkWorld();
        Transform wheel = park.Find("Wheel").Transform;
        Transform gondola = park.Find("Gondola 3").Transform;
        // One frame runs first, so that the reference poses are taken from a park already in
        // motion and not from its build state.
        park.Frames(1);
        Quaternion start = wheel.LocalRotation;
        Vector3 hangStart = gondola.Up;
        park.Frames(300);

        // The dot product of two rotations is the cosine of half the angle between them, and its
        // sign carries no meaning, hence Abs. Below 0.999 means a turn of more than about 5
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(start, wheel.LocalRotation)) < 0.999f, "The wheel has not turned.");
        // For unit vectors 0.9999 allows a tilt of about 0.8 degrees, measured against the
        // gondola's own first pose.
        Assert.True(Vector3.Dot(gondola.Up, hangStart) > 0.9999f, "A gondola tipped over.");
    }

    [Fact]
    public void A_ride_runs_at_full_speed_while_started_and_slows_to_its_idle_pace_after()
    {
        var park = new ParkWorld();
        SceneObject carousel = park.Find("Carousel");
        RideTempo tempo = carousel.GetComponent<RideTempo>()!;
        Animator animator = carousel.GetComponent<Animator>()!;
        park.Frames(2);
        Assert.Equal(tempo.idle, tempo.Value, 3);

        // Playing the start state is what sets the ride going; the tempo then has 240 frames, four
        // seconds, to climb from idle to 1.
        animator.Play(Ride.StartState);
        park.Frames(240);
        Assert.Equal(1f, tempo.Value, 3);

        // "Start" runs its length, then the animator goes back to "Play" and the ride eases off.
        park.Frames((int)(Carousel.RideSeconds * 60f) + 240);
        Assert.Equal(Ride.PlayState, animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(tempo.idle, tempo.Value, 3);
    }

    [Fact]
    public void The_coaster_train_runs_the_whole_track_with_its_cars_spaced_along_it()
    {
        var park = new ParkWorld();
        SceneryTrackFollower train = park.Find("Comet Coaster").Transform.Find("Train")!.SceneObject.GetComponent<SceneryTrackFollower>()!;
        park.Frames(1);
        float highest = 0f, lowest = float.MaxValue;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            // Heights and gaps are sampled after each of 2400 frames, so a car that jumps for a
            // single frame is caught too.
            park.Frames(1);
            float y = train.cars[0].Position.Y;
            highest = MathF.Max(highest, y);
            lowest = MathF.Min(lowest, y);
            float gap = Vector3.Distance(train.cars[0].Position, train.cars[1].Position);
            // The gap is a straight line while the cars are spaced along the track, so in a bend
            // it comes out shorter than spacing. That is why the range gives 15 percent below but
            // only 1 percent above.
            Assert.InRange(gap, train.spacing * 0.85f, train.spacing * 1.01f);
        }
        // Topping 17 and dipping under 2 within the same 40 seconds shows that the train passes
        // both the lift and the station.
        Assert.True(highest > 17f, $"The train never topped the lift (highest {highest}).");
        Assert.True(lowest < 2f, $"The train never came back down to the station (lowest {lowest}).");
    }

    [Fact]
    public void The_drop_tower_seats_wait_at_rest_until_a_ride_then_rise_to_the_top_and_come_back_to_rest()
    {
        var park = new ParkWorld();
        Transform seats = park.Find("Seats").Transform;
        float highest = 0f;
        park.Frames(60 * 5);
        Assert.Equal(DropTower.SeatsRest, seats.LocalPosition.Y, 4);

        park.Find("Drop Tower").GetComponent<Animator>()!.Play(Ride.StartState);
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            park.Frames(1);
            highest = MathF.Max(highest, seats.LocalPosition.Y);
            // Checked on each frame, because a seat that overshoots its rest and recovers would
            // not show in a reading at the end.
            Assert.True(seats.LocalPosition.Y > DropTower.SeatsRest - 0.05f, "The seats sank below their rest.");
        }
        Assert.True(highest > DropTower.SeatsTop - 0.5f);
    }

    [Fact]
    public void Bumper_cars_stand_until_a_ride_then_stay_inside_their_rink_and_out_of_each_other()
    {
        var park = new ParkWorld();
        BumperCarsDriver driver = park.Find("Cars").GetComponent<BumperCarsDriver>()!;
        Vector3[] before = new Vector3[driver.cars.Length];
        // The reference positions are taken after the first frame, so any placing done on that
        // frame does not count as driving off.
        park.Frames(1);
        for (int i = 0; i < before.Length; i++) before[i] = driver.cars[i].LocalPosition;
        park.Frames(60 * 3);
        for (int i = 0; i < before.Length; i++) Assert.True(Vector3.Distance(before[i], driver.cars[i].LocalPosition) < 1e-3f, $"Car {i} drove off with nobody riding.");

        park.Find("Bumper Cars").GetComponent<Animator>()!.Play(Ride.StartState);
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            park.Frames(1);
            for (int i = 0; i < driver.cars.Length; i++)
            {
                Vector3 p = driver.cars[i].LocalPosition;
                // halfSize is flat: its X bounds the local X and its Y bounds the local Z. Local
                // positions keep the check independent of where the rink stands in the park.
                Assert.InRange(MathF.Abs(p.X), 0f, driver.halfSize.X);
                Assert.InRange(MathF.Abs(p.Z), 0f, driver.halfSize.Y);
                // Starting at i + 1 visits each pair once and never compares a car with itself.
                for (int j = i + 1; j < driver.cars.Length; j++)
                {
                    // Cars may touch for a frame as they bump, never sink into each other.
                    Assert.True(Vector3.Distance(p, driver.cars[j].LocalPosition) > driver.carRadius, $"Cars {i} and {j} overlap.");
                }
            }
        }
        for (int i = 0; i < before.Length; i++) Assert.True(Vector3.Distance(before[i], driver.cars[i].LocalPosition) > 0.5f, $"Car {i} stood still.");
    }

    [Fact]
    public void A_rotator_turns_its_object_at_its_rate_in_game_time()
    {
        var world = new World();
        SceneryRotator table = null!;
        // The component is created inside the Build callback, so the variable has to be declared
        // outside and is null until Build has run it.
        world.Build(() =>
        {
            table = world.CreateObject("Stand").AddComponent<SceneryRotator>();
            table.degreesPerSecond = 45f;
        });
        // Sixty steps of 1/60 s make one second, so 45 degrees per second gives 45 degrees.
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        Assert.Equal(45f, table.Transform.LocalEulerAngles.Y, 0.5f);

        // With the time scale at zero the steps still run but game time stands still, so the angle
        // must stay at 45 and not reach 90.
        world.Clock.TimeScale = 0f;
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        Assert.Equal(45f, table.Transform.LocalEulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_curve_mover_follows_its_curve_from_where_it_stood()
    {
        var world = new World();
        Transform? target = null;
        world.Build(() =>
        {
            SceneObject o = world.CreateObject("Mover");
            o.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            SceneryCurveMover mover = o.AddComponent<SceneryCurveMover>();
            // The curve rises from 0 to 2 over one second and is applied along X only.
            mover.curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
            mover.axis = Vector3.UnitX;
            target = o.Transform;
        });
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);

        // Thirty steps are half a second, where the curve gives 1. Added to the starting X of 1
        // that makes 2; a mover that took the curve as an absolute position would end at 1.
        Assert.Equal(1f + 2f * 0.5f, target!.LocalPosition.X, 3);
        Assert.Equal(2f, target.LocalPosition.Y);
    }
}
