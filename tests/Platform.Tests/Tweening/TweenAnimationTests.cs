/*
 * Checks TweenAnimation, the component that plays one preset tween on its own object. Build
 * creates the object with a RectProbe and the animation, and applies the preset inside
 * World.Build, so that the settings are in place before autoplay starts. The tests then step whole
 * frames and compare the probe's values, or the transform's, with the position expected at that
 * frame. They also cover the control calls Play, Pause and Restart, copying from a template,
 * destruction, and a missing target.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.Tests.Tweening;

public class TweenAnimationTests
{
    private const float Frame = HeadlessBackend.DefaultFrameTime;

    private static (World, TweenAnimation, RectProbe) Build(Action<TweenAnimation> setUp)
    {
        var world = new World();
        // Both are assigned inside the callback, which has to run before Build returns.
        TweenAnimation animation = null!;
        RectProbe rect = null!;
        world.Build(() =>
        {
            SceneObject o = world.CreateObject("picture");
            rect = o.AddComponent<RectProbe>();
            // This is the origin that the tests expect a replay or restart to go back to.
            rect.AnchoredPosition = new Vector2(5f, -20f);
            animation = o.AddComponent<TweenAnimation>();
            setUp(animation);
        });
        return (world, animation, rect);
    }

    /// <summary>
    /// At the default frame time 60 frames make one second, which the frame counts below rely on.
    /// </summary>
    private static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    [Fact]
    public void An_autoplaying_animation_plays_its_preset_when_enabled()
    {
        (World world, TweenAnimation animation, RectProbe rect) = Build(a =>
        {
            a.Kind = TweenKind.AnchorPosY;
            a.EndValue = new Vector3(0f, 50f, 0f);
            a.Duration = 0.5f;
            a.Ease = Ease.Linear;
        });

        Assert.True(animation.IsPlaying);
        Steps(world, 15);
        // Linear from -20 to 50 over 30 frames: halfway is -20 + 35 = 15. X stays at 5 because
        // this kind moves only Y.
        Assert.Equal(15f, rect.AnchoredPosition.Y, 3);
        Steps(world, 15);

        Assert.Equal(new Vector2(5f, 50f), rect.AnchoredPosition);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void Without_autoplay_nothing_moves_until_Play()
    {
        (World world, TweenAnimation animation, RectProbe rect) = Build(a =>
        {
            a.Kind = TweenKind.Fade;
            a.EndValue = new Vector3(1f, 0f, 0f);
            a.Duration = 0.25f;
            a.Delay = 0.25f;
            a.AutoPlay = false;
        });
        // A full second passes first, which must neither start the fade nor use up its delay.
        Steps(world, 60);
        Assert.Equal(0f, rect.Alpha);

        animation.Play();
        // Delay and duration take 15 frames each, counted from Play, so the fade is still running
        // after 29 and ends in the 30th.
        Steps(world, 29);
        Assert.True(animation.IsPlaying);
        Steps(world, 1);

        Assert.Equal(1f, rect.Alpha);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void Pause_holds_Play_resumes_and_Restart_begins_again_from_the_origin()
    {
        (World world, TweenAnimation animation, RectProbe rect) = Build(a =>
        {
            a.Kind = TweenKind.AnchorPosX;
            a.EndValue = new Vector3(65f, 0f, 0f);
            a.Duration = 1f;
            a.Ease = Ease.Linear;
        });
        Steps(world, 30);
        // 60 units in 60 frames is one unit per frame: 5 + 30 = 35 here, and 41 six frames after
        // the pause ends.
        Assert.Equal(35f, rect.AnchoredPosition.X, 3);

        animation.Pause();
        Steps(world, 30);
        Assert.Equal(35f, rect.AnchoredPosition.X, 3);

        animation.Play();
        Steps(world, 6);
        Assert.Equal(41f, rect.AnchoredPosition.X, 3);

        // Y is changed from outside to show that a restart puts back only the axis the preset
        // moves.
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 99f);
        animation.Restart();
        // No step lies between, so Restart itself must write the origin.
        Assert.Equal(new Vector2(5f, 99f), rect.AnchoredPosition);
        Steps(world, 60);
        Assert.Equal(new Vector2(65f, 99f), rect.AnchoredPosition);
    }

    [Fact]
    public void Playing_a_finished_animation_plays_it_again_from_its_origin()
    {
        (World world, TweenAnimation animation, RectProbe rect) = Build(a =>
        {
            a.Kind = TweenKind.AnchorPos;
            a.EndValue = new Vector3(100f, 100f, 0f);
            a.Duration = 0.25f;
        });
        Steps(world, 15);
        Assert.Equal(new Vector2(100f, 100f), rect.AnchoredPosition);

        animation.Play();
        // Play on a finished animation jumps back at once to the first origin. Taking the current
        // value as a new origin would leave it at (100, 100) with nothing to move.
        Assert.Equal(new Vector2(5f, -20f), rect.AnchoredPosition);
        Steps(world, 15);
        Assert.Equal(new Vector2(100f, 100f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_looping_punch_on_the_objects_scale_runs_until_the_component_is_destroyed()
    {
        (World world, TweenAnimation animation, _) = Build(a =>
        {
            a.Kind = TweenKind.PunchScale;
            a.EndValue = new Vector3(0.2f);
            a.Duration = 0.5f;
            a.Vibrato = 6;
            a.Loops = -1;
        });
        Transform t = animation.Transform;

        Steps(world, 600);
        Assert.True(animation.IsPlaying);
        // 600 frames are exactly 20 loops of 30 frames, where a punch is back at its rest. Five
        // more frames bring it into mid-swing, so the scale differs from one.
        Steps(world, 5);
        Assert.NotEqual(Vector3.One, t.LocalScale);

        Component.Destroy(animation);
        // One frame lets the runner drop the tween. The scale is then held where it stopped and is
        // not returned to its rest.
        Steps(world, 1);
        Vector3 held = t.LocalScale;
        Steps(world, 30);

        Assert.Equal(held, t.LocalScale);
        Assert.Equal(0, TweenRunner.For(world).ActiveCount);
    }

    [Fact]
    public void A_copied_animation_plays_on_the_copy_only()
    {
        var world = new World();
        SceneObject template = world.CreateTemplate("marker");
        TweenAnimation preset = template.AddComponent<TweenAnimation>();
        preset.Kind = TweenKind.ShakePosition;
        preset.Duration = 0.5f;
        preset.Strength = 0.25f;

        // The copy takes over the preset and plays it, while the template, though it carries the
        // same component, must stay still.
        SceneObject copy = world.Instantiate(template);
        Steps(world, 10);

        Assert.NotEqual(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, template.Transform.LocalPosition);
        // Completes the 30 frames of the half-second shake, after which the copy is back at its
        // start.
        Steps(world, 20);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
    }

    [Fact]
    public void A_move_preset_without_a_rectangle_reports_the_set_up_error()
    {
        var world = new World();
        var errors = new List<string>();
        // Must be set before Build, since the error is reported while the object is being built.
        // It arrives as a single log entry and no exception leaves Build.
        world.ErrorLog = errors.Add;
        TweenAnimation animation = null!;
        world.Build(() =>
        {
            animation = world.CreateObject("bare").AddComponent<TweenAnimation>();
            animation.Kind = TweenKind.AnchorPosX;
        });

        Assert.Single(errors);
        Assert.False(animation.IsPlaying);
    }
}
