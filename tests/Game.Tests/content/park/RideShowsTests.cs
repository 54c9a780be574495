/*
 * Steps a freshly built park frame by frame and judges the rides' sound by what the audio sources
 * report: how often they started, whether they are playing and at what pitch. Each test builds its
 * own ParkWorld, so no start counts carry over from another test. Sixty frames count as one
 * second; Frames only lets time pass, while FramesRiding also names the ride being ridden.
 */
using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using RideShow;

namespace Funfair.Game.Tests;

public class RideShowsTests
{
    [Fact]
    public void The_bumper_cars_crash_into_each_other_as_they_weave_about()
    {
        var park = new ParkWorld();
        Transform cars = park.Find("Cars").Transform;
        park.FramesRiding("Bumper Cars", 60 * 40);
        int crashes = 0;
        for (int i = 0; i < cars.ChildCount; i++) crashes += cars.GetChild(i).SceneObject.GetComponent<Collisions>()!.Crash!.Starts;
        Assert.True(crashes > 0, "No car bumped into another in 40 seconds.");
        Assert.Empty(park.Errors);
    }

    [Fact]
    public void The_coaster_sounds_by_its_trains_motion_and_the_crowd_cheers_at_the_end_of_the_show()
    {
        var park = new ParkWorld();
        VelocityPositionRC show = park.Find("Comet Sounds").GetComponent<VelocityPositionRC>()!;
        park.Frames(60 * 10);
        Assert.True(show.speed > 0f);
        // Pitch is speed over 5: a train at speed 5 sounds at pitch 1, one at 10 at pitch 2.
        Assert.Equal(show.speed / 5f, show.Train!.Pitch, 4);
        Assert.True(show.Train.IsPlaying);

        park.Frames(60 * 70);
        Assert.True(show.CheersStop);
        Assert.False(show.Train.IsPlaying);
        Assert.True(show.Cheers!.IsPlaying);
    }

    [Fact]
    public void The_carousel_plays_its_tune_round_and_round_and_the_gate_chimes_once()
    {
        var park = new ParkWorld();
        AudioSource organ = park.Find(RideSounds.Organ.Name).GetComponent<AudioSource>()!;
        AudioSource chime = park.Find(RideSounds.Chime.Name).GetComponent<AudioSource>()!;
        // Two and a half tune lengths take in starts at 0, 1 and 2 lengths, hence three; the chime
        // must not repeat.
        park.Frames((int)(RideSounds.Organ.Length * 60f * 2.5f));
        Assert.Equal(3, organ.Starts);
        Assert.Equal(1, chime.Starts);
    }

    [Fact]
    public void The_ghost_train_screams_when_its_train_comes_back_in_through_the_door()
    {
        var park = new ParkWorld();
        AudioSource scream = park.Find("Ghost Train Sounds").Transform.Find(RideSounds.Scream.Name)!.SceneObject.GetComponent<AudioSource>()!;
        // Five seconds with nobody riding must stay silent, so the screams counted below belong to
        // the ride.
        park.Frames(60 * 5);
        Assert.Equal(0, scream.Starts);
        park.FramesRiding("Ghost Train", 60 * 40);
        // Once from the timer, and at the door at every lap.
        Assert.True(scream.Starts >= 2, $"Only {scream.Starts} screams in 45 seconds.");
    }
}
