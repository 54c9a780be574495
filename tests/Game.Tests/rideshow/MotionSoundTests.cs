/*
 * Checks the components that turn a vehicle's place or rotation into the volume and pitch of its
 * sounds. For those that measure a place, speed is the distance from FirstPosition divided by 500
 * and by the frame time, so the same place gives twice the value at half the frame time. The first
 * frame already takes a sample, so the fields have to be set before Frames runs. The later tests
 * also follow the cheering and the stop of the running sound on the world clock.
 */
using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using RideShow;

namespace Funfair.Game.Tests;

public class MotionSoundTests
{
    /// <summary>
    /// Builds a show with the car exactly the given distance from FirstPosition. Both are shifted
    /// by 5 along z, so a component that measured from the origin would be found out: for a
    /// distance of 10 it would see 15.
    /// </summary>
    private static (FixtureWorld Show, T Sound, AudioSource Volume, AudioSource Train) Build<T>(float distance) where T : CheeringMotionSound, new()
    {
        var show = new FixtureWorld();
        SceneObject car = show.Object("Car", new Vector3(0f, 0f, distance + 5f));
        AudioSource volume = show.Source("Volume", loop: true);
        AudioSource train = show.Source("Train", loop: true);
        T sound = show.Object("Show").AddComponent<T>();
        sound.car = car;
        sound.FirstPosition = new Vector3(0f, 0f, 5f);
        sound.audioFile = volume;
        sound.Train = train;
        sound.Cheers = show.Source("Cheers");
        return (show, sound, volume, train);
    }

    /// <summary>
    /// Row one: 1000 / 500 / 0.02 = 100. The coaster's pitch is a fifth of the measure, so 1 gives
    /// 0.2, while 100 would give 20 and is held at 3. The cups and bumper cars use the measure
    /// itself as pitch.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Samples => new()
    {
        // kind, distance, frame time, measure, pitch (the sources take pitches up to 3)
        { "coaster", 1000f, 0.02f, 100f, 3f },
        { "cups", 1000f, 0.02f, 100f, 3f },
        { "coaster", 1000f, 0.04f, 50f, 3f },
        { "coaster", 10f, 0.02f, 1f, 0.2f },
        { "cups", 10f, 0.02f, 1f, 1f },
        { "bumper cars", 10f, 0.04f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_sample_measures_the_distance_over_500_and_the_frame_time(string kind, float distance, float frameTime, float measure, float pitch)
    {
        (FixtureWorld show, CheeringMotionSound sound, AudioSource volume, AudioSource train) = kind switch
        {
            "coaster" => Cast(Build<VelocityPositionRC>(distance)),
            "cups" => Cast(Build<VelocityPositionTrumbleBug>(distance)),
            _ => Cast(Build<VelocityPositionBumperCars>(distance)),
        };
        show.Frames(1, frameTime);

        Assert.Equal(measure, sound.speed, 3);
        // The volume reaches its full 1 at a measure of 30; a measure of 1 gives 0.0333.
        Assert.Equal(Math.Min(1f, measure / 30f), volume.Volume, 4);
        Assert.Equal(pitch, train.Pitch, 4);
    }

    /// <summary>
    /// Rebuilds the tuple with the component as its base type, which gives the arms of the switch
    /// one common type to be taken apart.
    /// </summary>
    private static (FixtureWorld, CheeringMotionSound, AudioSource, AudioSource) Cast<T>((FixtureWorld, T, AudioSource, AudioSource) t) where T : CheeringMotionSound =>
        (t.Item1, t.Item2, t.Item3, t.Item4);

    [Fact]
    public void The_measure_is_taken_once_per_sample_interval_and_held_between()
    {
        (FixtureWorld show, VelocityPositionBumperCars sound, _, _) = Build<VelocityPositionBumperCars>(10f);
        show.Frames(1, 0.05f);
        // 10 / 500 / 0.05 = 0.4.
        Assert.Equal(0.4f, sound.speed, 3);
        sound.car!.Transform.Position = new Vector3(0f, 0f, 25f);
        show.Frames(3, 0.05f);
        Assert.Equal(0.4f, sound.speed, 3);
        show.Frames(2, 0.05f);
        // The distance is still taken from FirstPosition at z = 5, not from the last sampled place
        // at z = 15: 20 / 500 / 0.05 = 0.8, where the step from 15 to 25 would give 0.4 again.
        Assert.Equal(0.8f, sound.speed, 3);
    }

    [Fact]
    public void Cheers_start_at_77_seconds_and_the_running_sound_stops_once_at_79()
    {
        (FixtureWorld show, VelocityPositionRC sound, _, AudioSource train) = Build<VelocityPositionRC>(10f);
        show.Frames(1);
        // The test starts this looping source itself, so it does not end on its own and a silent
        // train means that the component stopped it.
        train.Play();
        show.Until(76.9f);
        Assert.True(train.IsPlaying);
        Assert.False(sound.Cheers!.IsPlaying);

        show.Until(77.05f);
        Assert.True(sound.Cheers.IsPlaying);
        Assert.True(train.IsPlaying);
        show.Until(78.9f);
        Assert.True(train.IsPlaying);

        show.Until(79.05f);
        Assert.False(train.IsPlaying);
        Assert.True(sound.CheersStop);
        // IsPlaying cannot tell a second play from a long first one, so the number of starts is
        // compared.
        int starts = sound.Cheers.Starts;
        show.Until(84f);
        Assert.False(train.IsPlaying);
        Assert.True(sound.Cheers.Starts > starts, "The cheering did not start again after it ended.");

        // Once stopped it stays a thing of the past: a restarted running sound is left alone.
        train.Play();
        show.Until(86f);
        Assert.True(train.IsPlaying);
    }

    [Fact]
    public void A_scene_entered_after_79_seconds_stops_the_running_sound_in_its_first_frame_and_cheers_at_once()
    {
        var show = new FixtureWorld();
        // The component is added after this wait, so its first frame finds both the 77 and the 79
        // second marks passed and has to act on both.
        show.Until(90f, 0.3f);
        AudioSource train = show.Source("Train", loop: true);
        train.Play();
        var sound = show.Object("Show").AddComponent<VelocityPositionTrumbleBug>();
        sound.car = show.Object("Cup");
        sound.audioFile = show.Source("Volume");
        sound.Train = train;
        sound.Cheers = show.Source("Cheers");
        show.Frames(1);
        Assert.False(train.IsPlaying);
        Assert.True(sound.Cheers.IsPlaying);
    }

    [Fact]
    public void The_ghost_train_sets_its_running_sounds_volume_from_a_hundredth_of_the_measure()
    {
        var show = new FixtureWorld();
        var sound = show.Object("Show").AddComponent<HorroVelocityPositionRC>();
        sound.car = show.Object("Car", new Vector3(30f, 0f, 40f));
        sound.Train = show.Source("Train");
        show.Frames(1, 0.02f);
        // FirstPosition is left unset and counts as the origin, so the distance is the 50 of a
        // 30-40-50 triangle: 50 / 500 / 0.02 = 5, and a hundredth of that is the volume.
        Assert.Equal(5f, sound.speed, 3);
        Assert.Equal(0.05f, sound.Train.Volume, 4);
    }

    [Fact]
    public void A_vehicle_sampled_twice_a_second_sets_volume_and_a_fifth_of_the_measure_as_pitch()
    {
        var show = new FixtureWorld();
        var sound = show.Object("Show").AddComponent<VelocityPosition>();
        sound.car = show.Object("Car", new Vector3(0f, 15f, 0f));
        sound.audioFile = show.Source("Volume");
        sound.Train = show.Source("Train");
        show.Frames(1, 0.02f);
        // 15 / 500 / 0.02 = 1.5, which gives a volume of 1.5 / 30 = 0.05 and a pitch of 1.5 / 5 =
        // 0.3.
        Assert.Equal(1.5f, sound.speed, 3);
        Assert.Equal(0.05f, sound.audioFile.Volume, 4);
        Assert.Equal(0.3f, sound.Train.Pitch, 4);
    }

    [Fact]
    public void A_turning_vehicle_is_measured_by_the_y_of_its_rotation_quaternion()
    {
        var show = new FixtureWorld();
        var sound = show.Object("Show").AddComponent<VelocityRotation1>();
        sound.car = show.Object("Cup");
        sound.car.Transform.Rotation = EulerAngles.YawRotation(60f);
        sound.FirstRotation = 0.004f;
        sound.audioFile = show.Source("Volume");
        show.Frames(1, 0.02f);
        // q.y of a 60° turn is sin 30° = 0.5; 10 × |0.5 − 0.004 / 0.02| = 3.
        Assert.Equal(3f, sound.speed, 3);
        // A thirtieth of the measure would be 0.1 here, so this kind does not scale its volume as
        // the position kinds above do.
        Assert.Equal(1f, sound.audioFile.Volume);
    }

    [Fact]
    public void A_wheel_turns_about_its_own_z_against_its_targets_heading()
    {
        var show = new FixtureWorld();
        SceneObject car = show.Object("Cup");
        car.Transform.Rotation = EulerAngles.YawRotation(90f);
        SceneObject wheel = show.Object("Wheel");
        wheel.AddComponent<WheelRotation>().target = car.Transform;
        show.Frames(1);
        Vector3 angles = wheel.Transform.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Y, 3);
        // The heading of 90° is applied with the opposite sign, and -90° reads back as 270°.
        Assert.Equal(270f, angles.Z, 3);
    }
}
