/*
 * Tests the timing, restart, looping and limits of AudioSource without any sound output. Each test
 * makes its own World, gets a source from MakeSource or PlayClipAtPoint, and lets Run step the
 * world in frames of 0.1 s. The shared clip lasts one second, so position and end time can be
 * worked out directly from the pitch. Expected ends are checked a frame or more to either side,
 * not on the exact boundary.
 */
using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 0.1f;

    // One second of silence at a low rate: only the length matters here.
    private static readonly AudioClip Second = new("second", 100, new float[100]);

    // Built as a scene is, so the fields are set before the source wakes.
    private static AudioSource MakeSource(World world, bool playOnAwake = false, bool loop = false)
    {
        // Assigned inside the Build callback, which has run by the time Build returns.
        AudioSource source = null!;
        world.Build(() =>
        {
            source = world.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = Second;
            source.PlayOnAwake = playOnAwake;
            source.Loop = loop;
        });
        return source;
    }

    private static void Run(World world, float seconds)
    {
        // Rounded, because a quotient just under a whole number would lose a frame if truncated;
        // 1.1 s gives 11 frames.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// At pitch 2 the one-second clip lasts 0.5 s, so it still plays at 0.4 and is over at 0.6. At
    /// 0.5 it lasts 2 s. A negative pitch ends after the same time as its positive twin.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, true)]
    [InlineData(1f, 1.1f, false)]
    [InlineData(2f, 0.4f, true)]
    [InlineData(2f, 0.6f, false)]
    [InlineData(-2f, 0.6f, false)]
    [InlineData(0.5f, 1.9f, true)]
    public void A_clip_plays_for_its_length_over_the_pitch(float pitch, float after, bool playing)
    {
        var world = new World();
        AudioSource source = MakeSource(world);
        source.Pitch = pitch;

        source.Play();
        Assert.True(source.IsPlaying);
        Run(world, after);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Playback_follows_the_unscaled_clock_and_pitch_changes_midway()
    {
        var world = new World();
        AudioSource source = MakeSource(world);
        // With the scaled clock frozen, the position can only advance from unscaled time.
        world.Clock.TimeScale = 0f;

        source.Play();
        Run(world, 0.5f);
        Assert.Equal(0.5f, source.Time, 3);

        // Pitch zero holds the position without ending playback, however long it lasts.
        source.Pitch = 0f;
        Run(world, 5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        // Half the clip is left, which takes 1 s at half pitch: still playing after 0.9 s,
        // finished after 1.1 s.
        source.Pitch = 0.5f;
        Run(world, 0.9f);
        Assert.True(source.IsPlaying);
        Run(world, 0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning()
    {
        var world = new World();
        AudioSource source = MakeSource(world);
        source.Play();
        Run(world, 0.7f);

        // Without a restart the two runs of 0.7 s would add up to 1.4 s and pass the end of the
        // clip.
        source.Play();
        Assert.Equal(0f, source.Time, 3);
        Run(world, 0.7f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.Starts);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_counts_each_pass()
    {
        var world = new World();
        AudioSource source = MakeSource(world, loop: true);

        source.Play();
        Run(world, 3.5f);

        // 3.5 s over a one-second clip wraps three times and stops at 0.5. Starts is 4: the Play
        // call plus the three wraps.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.Equal(4, source.Starts);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_on_again_plays_on_awake()
    {
        var world = new World();
        AudioSource source = MakeSource(world, playOnAwake: true);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive object has to be ignored, not remembered for later.
        source.Play();
        Assert.False(source.IsPlaying);

        Run(world, 0.5f);
        // The new start comes from PlayOnAwake and begins at zero, although half a second has gone
        // by.
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time, 3);
    }

    [Fact]
    public void A_source_without_a_clip_never_plays()
    {
        var world = new World();
        AudioSource source = world.CreateObject("mute").AddComponent<AudioSource>();

        source.Play();

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// NaN has its own case because it fails each ordering comparison and would slip through a
    /// plain minimum and maximum clamp.
    /// </summary>
    [Theory]
    [InlineData(3.3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_the_unit_range(float set, float expected)
    {
        var world = new World();
        AudioSource source = MakeSource(world);

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }

    /// <summary>
    /// The limit is 3 in both directions and the sign survives, so -7 becomes -3.
    /// </summary>
    [Theory]
    [InlineData(20f, 3f)]
    [InlineData(-7f, -3f)]
    [InlineData(1.5f, 1.5f)]
    public void Pitch_is_clamped(float set, float expected)
    {
        var world = new World();
        AudioSource source = MakeSource(world);

        source.Pitch = set;

        Assert.Equal(expected, source.Pitch);
    }

    [Fact]
    public void A_clip_played_at_a_point_cleans_up_after_itself()
    {
        var world = new World();

        AudioSource source = AudioSource.PlayClipAtPoint(world, Second, new Vector3(1f, 2f, 3f), 0.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Volume);
        Assert.Equal(new Vector3(1f, 2f, 3f), source.Transform.Position);
        // The clip lasts 1 s: at 0.9 s its object must still exist, and at 1.1 s the whole object
        // must be gone, not just the sound.
        Run(world, 0.9f);
        Assert.True(source.SceneObject.IsAlive);
        Run(world, 0.2f);
        Assert.False(source.SceneObject.IsAlive);
    }

    [Fact]
    public void The_global_volume_is_clamped_and_belongs_to_its_world()
    {
        var world = new World();
        AudioListener listener = AudioListener.For(world);
        Assert.Equal(1f, listener.Volume);
        listener.Volume = 2f;
        Assert.Equal(1f, listener.Volume);
        listener.Volume = -1f;
        // Read through a second For call, so the value must be kept with the world; a new world
        // starts at 1 again.
        Assert.Equal(0f, AudioListener.For(world).Volume);
        Assert.Equal(1f, AudioListener.For(new World()).Volume);
    }
}
