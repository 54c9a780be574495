/*
 * These tests cover a player that writes a clip's curves onto its object's local transform.
 * MakePlayer builds an object with a player in the test's world, and Run steps that world at 60
 * frames a second, after which pose and playing state are compared. Most tests use the Rise clip,
 * whose height in metres is twice its time in seconds, so an expected height follows directly from
 * the frame count.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Animation;

public class AnimationClipPlayerTests
{
    private const float Frame = 1f / 60f;
    private readonly World _world = new();

    // Rises 2 m over 1 s; x is not keyed.
    private static AnimationClip Rise(ClipWrapMode mode = ClipWrapMode.Once) =>
        new AnimationClip("Rise", 1f, mode).SetCurve(AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 2f));

    /// <summary>
    /// The clip and the automatic play flag are set inside Build, so they are in place when the
    /// player starts up. A player set to play automatically already reports playing when this
    /// returns, before any step.
    /// </summary>
    private AnimationClipPlayer MakePlayer(AnimationClip? clip, bool playAutomatically, Vector3 start)
    {
        AnimationClipPlayer player = null!;
        _world.Build(() =>
        {
            SceneObject o = _world.CreateObject("car lights");
            o.Transform.LocalPosition = start;
            player = o.AddComponent<AnimationClipPlayer>();
            player.Clip = clip;
            player.PlayAutomatically = playAutomatically;
        });
        return player;
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _world.Step(Frame);
    }

    /// <summary>
    /// Thirty frames are half a second, so y reaches 1. The start has non-zero x and z, and both
    /// must come through exactly, because a coordinate without a curve is not written.
    /// </summary>
    [Fact]
    public void Play_runs_the_default_clip_on_the_local_transform_keeping_unkeyed_coordinates()
    {
        AnimationClipPlayer player = MakePlayer(Rise(), playAutomatically: false, start: new Vector3(3f, 0f, 5f));
        Run(5);
        Assert.False(player.IsPlaying);
        Assert.True(player.Play());
        Run(30);
        Assert.True(player.IsPlaying);
        Assert.Equal("Rise", player.CurrentClip!.Name);
        Vector3 p = player.Transform.LocalPosition;
        Assert.Equal(3f, p.X);
        Assert.Equal(1f, p.Y, 1e-3f);
        Assert.Equal(5f, p.Z);
    }

    /// <summary>
    /// 75 frames are 1.25 seconds, past the clip's end. The height must be exactly 2, so the last
    /// pose is applied even though no frame need land on the end.
    /// </summary>
    [Fact]
    public void A_clip_played_once_ends_on_its_last_pose_and_stops()
    {
        AnimationClipPlayer player = MakePlayer(Rise(), playAutomatically: true, start: Vector3.Zero);
        Assert.True(player.IsPlaying);
        Run(75);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, player.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// ClampForever still counts as playing after its end, here at 1.5 seconds. Play must put the
    /// object back in the first pose at once, since no step runs between the call and the checks.
    /// </summary>
    [Fact]
    public void Playing_again_restarts_from_the_start()
    {
        AnimationClipPlayer player = MakePlayer(Rise(ClipWrapMode.ClampForever), playAutomatically: true, start: Vector3.Zero);
        Run(90);
        Assert.True(player.IsPlaying);
        Assert.Equal(2f, player.Transform.LocalPosition.Y);
        player.Play();
        Assert.Equal(0f, player.Transform.LocalPosition.Y);
        Assert.Equal(0f, player.Time);
    }

    /// <summary>
    /// At 90 frames, 1.5 seconds, both modes read the clip at 0.5 and give 1. At 75 frames they
    /// differ: Loop reads 1.25 as 0.25, height 0.5, while PingPong runs back to 0.75, height 1.5.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Loop, 90, 1f)]
    [InlineData(ClipWrapMode.PingPong, 90, 1f)]
    [InlineData(ClipWrapMode.PingPong, 75, 1.5f)]
    [InlineData(ClipWrapMode.Loop, 75, 0.5f)]
    public void Repeating_clips_wrap_their_time(ClipWrapMode mode, int frames, float expectedY)
    {
        AnimationClipPlayer player = MakePlayer(Rise(mode), playAutomatically: true, start: Vector3.Zero);
        Run(frames);
        Assert.True(player.IsPlaying);
        Assert.Equal(expectedY, player.Transform.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void Clips_are_found_by_name_and_rotation_and_scale_are_keyed_in_degrees_and_factors()
    {
        AnimationClipPlayer player = MakePlayer(Rise(), playAutomatically: false, start: Vector3.Zero);
        // Spin is added beside the default clip and has to be asked for by name; an unknown name
        // returns false. Half a second in, the rotation is 45 of its 90 degrees, and the constant
        // curve doubles x while y and z keep a scale of 1.
        player.Clips.Add(new AnimationClip("Spin", 1f)
            .SetCurve(AnimatedProperty.LocalRotationY, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve(AnimatedProperty.LocalScaleX, AnimationCurve.Constant(0f, 1f, 2f)));
        Assert.False(player.Play("Missing"));
        Assert.True(player.Play("Spin"));
        Run(30);
        Assert.Equal(45f, player.Transform.LocalEulerAngles.Y, 0.05f);
        Assert.Equal(new Vector3(2f, 1f, 1f), player.Transform.LocalScale);
        // The position stays at zero because the default clip, Rise, was not the one played.
        Assert.Equal(Vector3.Zero, player.Transform.LocalPosition);
    }

    /// <summary>
    /// Switching the object off ends playback and makes Play return false. Switching it on starts
    /// the default clip again without an explicit Play, and all of this shows without a step.
    /// </summary>
    [Fact]
    public void A_player_that_is_not_running_does_not_play_and_an_activation_plays_automatically()
    {
        AnimationClipPlayer player = MakePlayer(Rise(), playAutomatically: true, start: Vector3.Zero);
        player.SceneObject.SetActive(false);
        Assert.False(player.IsPlaying);
        Assert.False(player.Play());
        player.SceneObject.SetActive(true);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// After Stop, thirty more frames must leave the height exactly as it was, neither rewound nor
    /// advanced. With a null clip, automatic play starts nothing and Play returns false instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Stop_keeps_the_pose_and_no_default_clip_plays_nothing()
    {
        AnimationClipPlayer player = MakePlayer(Rise(), playAutomatically: true, start: Vector3.Zero);
        Run(30);
        player.Stop();
        float y = player.Transform.LocalPosition.Y;
        Run(30);
        Assert.Equal(y, player.Transform.LocalPosition.Y);

        AnimationClipPlayer empty = MakePlayer(null, playAutomatically: true, start: Vector3.Zero);
        Assert.False(empty.IsPlaying);
        Assert.False(empty.Play());
    }
}
