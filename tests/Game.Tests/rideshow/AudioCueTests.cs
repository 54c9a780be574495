/*
 * Runs the sound cue components in a FixtureWorld and checks when and how often they start their
 * AudioSource. A test places a source and a component, moves the world on with Frames (a number of
 * frames) or Until (a time on the world clock, not a span), and compares Starts, which still tells
 * of a play after a short sound has ended. Contacts and trigger entries are made by calling the
 * handlers directly. The last test checks the render queues of materials instead.
 */
using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using RideShow;

namespace Funfair.Game.Tests;

public class AudioCueTests
{
    /// <summary>
    /// StartTime drops the fraction: at about 12.8 s it is 12, where rounding would give 13. The
    /// sound is due 4.5 s after that whole second, at 16.5; counted from 12.8 it would not come
    /// before 17.3.
    /// </summary>
    [Fact]
    public void A_timer_started_at_12_8_seconds_counts_from_12_and_plays_once_from_16_5()
    {
        var show = new FixtureWorld();
        show.Until(12.8f);
        AudioSource sound = show.Source("Sound", 0.5f);
        var timer = show.Object("Timer").AddComponent<audioTimer>();
        timer.AudioFile = sound;
        show.Frames(1, 0.1f);
        Assert.Equal(12, timer.StartTime);

        show.Until(16.4f);
        Assert.Equal(0, sound.Starts);
        show.Until(16.5f);
        Assert.Equal(1, sound.Starts);
        show.Until(30f);
        Assert.Equal(1, sound.Starts);
        Assert.True(timer.enterd);
    }

    [Fact]
    public void A_timer_whose_sound_is_already_playing_waits_for_it_to_end_then_plays_it_once_more()
    {
        var show = new FixtureWorld();
        AudioSource sound = show.Source("Sound", 6f);
        var timer = show.Object("Timer").AddComponent<HorroaudioTimer>();
        timer.AudioFile = sound;
        // The test's own Play is the first start. 5.5 s lies inside the 6 s sound and 6.1 s just
        // after its end, when the timer adds the second. That play ends near 12 s, so a third
        // would show by 20 s.
        sound.Play();
        show.Until(5.5f);
        Assert.Equal(1, sound.Starts);
        show.Until(6.1f);
        Assert.Equal(2, sound.Starts);
        show.Until(20f);
        Assert.Equal(2, sound.Starts);
    }

    [Fact]
    public void A_loop_with_no_delay_plays_back_to_back_from_the_first_frame()
    {
        var show = new FixtureWorld();
        AudioSource sound = show.Source("Sound", 0.5f);
        show.Object("Loop").AddComponent<audioTimeLoop>().AudioFile = sound;
        show.Frames(1);
        Assert.Equal(1, sound.Starts);
        show.Until(5f, 1f / 60f);
        // Ten plays of 0.5 s fill 5 s. The range allows one fewer, because a restart has to wait
        // for a frame after the last play has ended.
        Assert.InRange(sound.Starts, 9, 10);
    }

    [Fact]
    public void The_player_stops_its_sound_at_the_start_and_plays_it_once_until_its_time()
    {
        var show = new FixtureWorld();
        AudioSource sound = show.Source("Sound", 0.2f);
        // This is start one, which the player cuts off before it makes start two. The sound lasts
        // 0.2 s, so a repeat would show by 2 s.
        sound.Play();
        var player = show.Object("Player").AddComponent<AudioPlayer>();
        player.AudioFile = sound;
        player.Timer = 3;
        show.Until(2f);
        Assert.Equal(2, sound.Starts);

        // Timer is compared with the world clock, not with the age of the component: a player
        // added at 3.5 s with a Timer of 3 is already too late and stays silent.
        show.Until(3.5f);
        var late = show.Object("Late").AddComponent<AudioPlayer>();
        AudioSource other = show.Source("Other", 0.2f);
        late.AudioFile = other;
        late.Timer = 3;
        show.Until(4f);
        Assert.Equal(0, other.Starts);
    }

    /// <summary>
    /// The 4 s contact beeps at 1, 1.6, 2.2, 2.8 and 3.4 s; a sixth beep would fall due just as the
    /// contact ends.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(2.5f, 3)]
    [InlineData(4f, 5)]
    public void A_contact_beeps_once_it_has_lasted_a_second_and_for_as_long_as_it_lasts(float contactSeconds, int beeps)
    {
        var show = new FixtureWorld();
        show.Frames(1);
        AudioSource beep = show.Source("Beep", 0.6f);
        var stay = show.Object("Car").AddComponent<CollisionStay>();
        stay.beep = beep;
        float start = show.World.Clock.Time;
        stay.OnCollisionEnter(default);
        show.Until(start + contactSeconds, 1f / 60f);
        stay.OnCollisionExit(default);
        // Running on to 6 s shows that no beep follows once the contact has ended.
        show.Until(start + 6f);
        // From 1 s on, back to back: a 2.5 s contact beeps at 1, 1.6 and 2.2 s.
        Assert.Equal(beeps, beep.Starts);
    }

    [Fact]
    public void Two_collisions_a_tenth_apart_crash_twice_and_rustle_once()
    {
        var show = new FixtureWorld();
        AudioSource crash = show.Source("Crash", 1f);
        AudioSource cloth = show.Source("Cloth", 1f);
        SceneObject car = show.Object("Car");
        car.AddComponent<Collisions>().Crash = crash;
        car.AddComponent<Cloth>().cloth = cloth;
        show.Frames(1);
        foreach (ICollisionHandler handler in car.Components.OfType<ICollisionHandler>()) handler.OnCollisionEnter(default);
        show.Frames(6);
        foreach (ICollisionHandler handler in car.Components.OfType<ICollisionHandler>()) handler.OnCollisionEnter(default);
        // The second collision comes while both 1 s sounds are still playing: the crash starts
        // over, the cloth is left to play on. A crash that had not been rewound would stand near
        // 0.1 s, above the 0.05 limit.
        Assert.Equal(2, crash.Starts);
        Assert.Equal(1, cloth.Starts);
        Assert.True(crash.Time < 0.05f, "The second crash did not start the sound again.");
    }

    [Fact]
    public void The_delayed_sound_player_plays_once_for_each_entry_two_seconds_after_it()
    {
        var show = new FixtureWorld();
        AudioSource sound = show.Source("Scream", 0.1f);
        SceneObject door = show.Object("Door");
        // Two classes are called SoundPlayer. The one in the global namespace can delay its sound;
        // RideShow.SoundPlayer, tested below, plays at once.
        var player = door.AddComponent<global::SoundPlayer>();
        player.Audio = sound;
        player.delayTime = true;
        player.timer = 2f;
        Collider visitor = show.Object("Visitor").AddComponent<SphereCollider>();
        show.Frames(1);
        float start = show.World.Clock.Time;
        player.OnTriggerEnter(visitor);
        show.Until(start + 0.4f, 1f / 60f);
        player.OnTriggerEnter(visitor);
        show.Until(start + 0.8f, 1f / 60f);
        player.OnTriggerEnter(visitor);

        // Entries at 0, 0.4 and 0.8 s must sound at 2, 2.4 and 2.8 s, so an entry made while
        // another waits neither restarts nor replaces that wait.
        show.Until(start + 1.95f, 1f / 60f);
        Assert.Equal(0, sound.Starts);
        show.Until(start + 2.05f, 1f / 60f);
        Assert.Equal(1, sound.Starts);
        show.Until(start + 2.45f, 1f / 60f);
        Assert.Equal(2, sound.Starts);
        show.Until(start + 2.85f, 1f / 60f);
        Assert.Equal(3, sound.Starts);
    }

    [Fact]
    public void The_ride_show_sound_player_plays_at_once_on_every_entry()
    {
        var show = new FixtureWorld();
        AudioSource sound = show.Source("Scream", 1f);
        var player = show.Object("Door").AddComponent<RideShow.SoundPlayer>();
        player.Audio = sound;
        Collider visitor = show.Object("Visitor").AddComponent<SphereCollider>();
        show.Frames(1);
        // Both entries fall in the same frame, and the second starts the 1 s sound again although
        // it is playing.
        player.OnTriggerEnter(visitor);
        player.OnTriggerEnter(visitor);
        Assert.Equal(2, sound.Starts);
    }

    [Fact]
    public void Both_obscured_kinds_move_materials_to_pass_2002_the_main_one_sparing_its_stopped_material()
    {
        var show = new FixtureWorld();
        Material shared = Material.Create("Shared", Color.White);
        Material stopped = Material.Create("Stopped", Color.White);
        SceneObject shed = show.Object("Shed");
        shed.AddComponent<RideShow.Obscured>();
        MeshRenderer wall = show.World.CreateObject("Wall", shed.Transform).AddComponent<MeshRenderer>();
        wall.SharedMaterial = shared;

        SceneObject tunnel = show.Object("Tunnel");
        tunnel.AddComponent<global::Obscured>().stoppedMaterial = stopped;
        SceneObject hidden = show.World.CreateObject("Hidden", tunnel.Transform);
        hidden.AddComponent<MeshRenderer>().SharedMaterial = shared;
        // The component on the tunnel has to reach inactive children too: this is the one renderer
        // below the tunnel that uses the shared material.
        hidden.SetActive(false);
        SceneObject sign = show.World.CreateObject("Sign", tunnel.Transform);
        sign.AddComponent<MeshRenderer>().SharedMaterial = stopped;
        show.Frames(1);

        // RideShow.Obscured gives the wall a material of its own and changes that one. The global
        // Obscured changes the shared material itself, so other users of it are affected as well.
        Assert.Equal(2002, wall.SharedMaterial!.RenderQueue);
        Assert.NotSame(shared, wall.SharedMaterial);
        Assert.Equal(2002, shared.RenderQueue);
        Assert.Equal(Material.GeometryQueue, stopped.RenderQueue);
    }
}
