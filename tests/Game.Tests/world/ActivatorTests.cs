/*
 * These tests check small scene components, most of which react when a body enters a trigger
 * volume. The trigger tests share one path: Volume builds the trigger and a distant visitor, a few
 * frames let the component set its starting state, then the visitor is moved to the origin and the
 * result is read. The rotator, culling and city tests need no visitor and build their own world.
 * Each test has its own FixtureWorld, so nothing carries over between them. Waits are counted in
 * frames of 1/60 second.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Crowds;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class ActivatorTests
{
    /// <summary>A trigger cube at the origin with <typeparamref name="T"/> on it, and a body waiting 10 m away.</summary>
    private static (FixtureWorld World, T Activator, SceneObject Visitor) Volume<T>(Action<FixtureWorld, T> setUp) where T : Component, new()
    {
        // Build runs its callback before returning, so the null! locals are filled by the time the
        // tuple is returned. The setUp callback runs inside it too, which puts the component's
        // references in place before the first frame.
        var f = new FixtureWorld();
        T activator = null!;
        SceneObject visitor = null!;
        f.World.Build(() =>
        {
            SceneObject volume = f.Object("Volume");
            BoxCollider box = volume.AddComponent<BoxCollider>();
            // The cube reaches 1 m from the origin along each axis, so the visitor, 10 m out with
            // a radius of 0.3 m, starts well clear of it.
            box.Size = new Vector3(2f);
            box.IsTrigger = true;
            activator = volume.AddComponent<T>();
            setUp(f, activator);
            visitor = f.Object("Visitor", new Vector3(10f, 0f, 0f));
            visitor.AddComponent<SphereCollider>().Radius = 0.3f;
            // Kinematic, so the body stays where the test puts it instead of falling while frames
            // run.
            visitor.AddComponent<Rigidbody>().IsKinematic = true;
        });
        return (f, activator, visitor);
    }

    /// <summary>A clip player on <paramref name="o"/> with a one-second default clip on one coordinate, waiting to be told to play.</summary>
    private static SceneObject WithClip(SceneObject o, AnimatedProperty property)
    {
        AnimationClipPlayer clip = o.AddComponent<AnimationClipPlayer>();
        // With automatic play off, a clip seen playing later must have been started by the
        // component under test.
        clip.PlayAutomatically = false;
        clip.Clip = new AnimationClip("Clip", 1f).SetCurve(property, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        return o;
    }

    /// <summary>
    /// Puts the visitor in the middle of the volume, then runs several frames so that the overlap
    /// can be noticed and the component can respond before the test looks.
    /// </summary>
    private static void Enter(FixtureWorld f, SceneObject visitor)
    {
        visitor.Transform.Position = Vector3.Zero;
        f.Frames(5);
    }

    /// <summary>
    /// The light is created active, so finding it dark after three frames shows that the component
    /// switched it off. Moving the visitor out again must not undo the lighting: entry counts, not
    /// presence.
    /// </summary>
    [Fact]
    public void A_lamp_lit_in_the_scene_goes_dark_when_play_begins_and_lights_when_anything_comes_by()
    {
        SceneObject light = null!;
        (FixtureWorld f, _, SceneObject visitor) = Volume<LightActivator>((f, a) => a.toActivate = light = f.Object("Light"));
        f.Frames(3);
        Assert.False(light.ActiveSelf);
        Enter(f, visitor);
        Assert.True(light.ActiveSelf);
        visitor.Transform.Position = new Vector3(10f, 0f, 0f);
        f.Frames(5);
        Assert.True(light.ActiveSelf);
    }

    /// <summary>
    /// The reverse of the lamp: the object has to stay active through the opening frames and go
    /// inactive on entry.
    /// </summary>
    [Fact]
    public void The_deactivator_switches_its_object_off_for_good()
    {
        SceneObject ribbon = null!;
        (FixtureWorld f, _, SceneObject visitor) = Volume<DeActivator>((f, a) => a.obj = ribbon = f.Object("Ribbon"));
        f.Frames(3);
        Assert.True(ribbon.ActiveSelf);
        Enter(f, visitor);
        Assert.False(ribbon.ActiveSelf);
    }

    /// <summary>
    /// The component has to find the clip player on the lights by itself, since the test sets just
    /// lightToActivate. The clip lasts one second and Enter runs five frames, so it is still
    /// playing when checked.
    /// </summary>
    [Fact]
    public void The_car_lights_come_on_and_play_their_clip_on_entry()
    {
        SceneObject lights = null!;
        (FixtureWorld f, CarLights car, SceneObject visitor) = Volume<CarLights>((f, a) =>
        {
            lights = WithClip(f.Object("Car Lights"), AnimatedProperty.LocalScaleX);
            a.lightToActivate = lights;
        });
        f.Frames(3);
        Assert.False(lights.ActiveSelf);
        Assert.Same(lights.GetComponent<AnimationClipPlayer>(), car.anim);
        Enter(f, visitor);
        Assert.True(lights.ActiveSelf);
        Assert.True(car.anim!.IsPlaying);
    }

    /// <summary>
    /// Unlike the car lights, the ghost stays active throughout; before entry the test looks at
    /// whether its clip is playing.
    /// </summary>
    [Fact]
    public void The_animation_player_plays_its_objects_clip_on_every_entry()
    {
        SceneObject ghost = null!;
        (FixtureWorld f, AnimationPlayer player, SceneObject visitor) = Volume<AnimationPlayer>((f, a) =>
        {
            ghost = WithClip(f.Object("Ghost"), AnimatedProperty.LocalRotationY);
            a.obj = ghost;
        });
        f.Frames(3);
        Assert.False(player.anim!.IsPlaying);
        Enter(f, visitor);
        Assert.True(player.anim.IsPlaying);
    }

    /// <summary>
    /// The first step covers about 1/30 of the 95 degrees between 90 and 185, which gives 90 + 3.17
    /// = 93.17. Later steps shrink with the angle that is left, so the heading closes in on 185
    /// without a fixed arrival time.
    /// </summary>
    [Fact]
    public void The_statue_swings_from_90_to_about_93_2_in_a_frame_then_on_towards_185_keeping_pitch_and_roll()
    {
        SceneObject statue = null!, halo = null!;
        (FixtureWorld f, PointLight21 turn, SceneObject visitor) = Volume<PointLight21>((f, a) =>
        {
            statue = f.Object("Statue");
            statue.Transform.Rotation = EulerAngles.YawRotation(90f);
            halo = f.Object("Halo");
            halo.AddComponent<Animator>().AddState("Start", 1f, loop: true);
            a.character = statue;
            a.toActivate = halo;
        });
        // By now the component has read the statue's starting yaw into rotY and switched the
        // halo's animator off; the statue itself has not moved.
        f.Frames(3);
        Assert.False(halo.GetComponent<Animator>()!.Enabled);
        Assert.Equal(90f, turn.rotY, 3);
        Assert.Equal(90f, statue.Transform.EulerAnglesWorld.Y, 3);

        // Frames run one at a time until the flag goes up, so the heading is read after a single
        // step of the turn. A fixed wait as in Enter could include more steps and miss the narrow
        // range.
        visitor.Transform.Position = Vector3.Zero;
        while (!turn.triggerIn) f.Frames(1);
        Assert.True(halo.GetComponent<Animator>()!.Enabled);
        float heading = statue.Transform.EulerAnglesWorld.Y;
        Assert.InRange(heading, 93.1f, 93.25f);
        // Ten seconds is long enough for the remaining angle to shrink below the one decimal place
        // compared.
        f.Frames(600);
        Vector3 angles = statue.Transform.EulerAnglesWorld;
        Assert.Equal(185f, angles.Y, 1);
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);
    }

    /// <summary>
    /// Yaw grows from its starting 10 degrees: 12 after one frame, and 10 + 61 × 2 = 132 after 61.
    /// The starting pitch of 20 and roll of 5 are there to show that the rotator resets both to
    /// zero.
    /// </summary>
    [Fact]
    public void The_rotator_with_a_constant_curve_of_1_and_speed_2_turns_2_degrees_a_frame_and_stays_upright()
    {
        var f = new FixtureWorld();
        SceneObject wheel = f.Object("Wheel");
        wheel.Transform.Rotation = EulerAngles.ToQuaternion(20f, 10f, 5f);
        Rotator rotator = wheel.AddComponent<Rotator>();
        // A single key makes the curve read 1 at any time, so the step per frame is the speed
        // alone.
        rotator.curve = new AnimationCurve(new Keyframe(0f, 1f));
        rotator.speed = 2f;
        f.Frames(1);
        Assert.Equal(12f, wheel.Transform.EulerAnglesWorld.Y, 3);
        f.Frames(60);
        Vector3 angles = wheel.Transform.EulerAnglesWorld;
        Assert.Equal(132f, angles.Y, 2);
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);
        Assert.Equal(61f / 60f, rotator.time, 4);
    }

    /// <summary>
    /// The third case separates straight-line distance from depth: a point 38 m aside and 40 m
    /// ahead is about 55 m away, beyond the 50 m limit, though its depth is within it. Layer 0 has
    /// no limit and is drawn at 60 m.
    /// </summary>
    [Theory]
    [InlineData(9, 0f, 60f, false)]
    [InlineData(0, 0f, 60f, true)]
    [InlineData(9, 38f, 40f, false)]
    [InlineData(9, 0f, 40f, true)]
    public void Distance_culling_drops_its_layer_beyond_its_distance_measured_straight_from_the_camera(int layer, float side, float ahead, bool drawn)
    {
        var f = new FixtureWorld();
        SceneObject view = f.Object("Camera");
        var camera = view.AddComponent<Funfair.Platform.Rendering.Camera>();
        // The wide view keeps the point 38 m to the side inside the picture, so its rejection
        // comes from distance and not from the edge of the view.
        camera.FieldOfView = 100f;
        DistanceCulling culling = view.AddComponent<DistanceCulling>();
        culling.layerIndex = 9;
        f.Frames(1);
        Assert.True(camera.LayerCullSpherical);
        Assert.Equal(50f, camera.LayerCullDistances[9]);
        Assert.Equal(drawn, camera.IsVisible(new Vector3(side, 0f, ahead), 0.5f, layer, 16f / 9f));
    }

    /// <summary>
    /// The two values lie just outside each end of the valid range. The error has to be there
    /// before any frame runs, and later frames must neither throw nor touch the camera's settings.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Distance_culling_on_a_layer_outside_0_to_31_is_reported_when_built_and_leaves_the_camera_alone(int layer)
    {
        var f = new FixtureWorld();
        Funfair.Platform.Rendering.Camera camera = null!;
        f.World.Build(() =>
        {
            SceneObject view = f.Object("Camera");
            camera = view.AddComponent<Funfair.Platform.Rendering.Camera>();
            view.AddComponent<DistanceCulling>().layerIndex = layer;
        });
        Assert.Single(f.Errors);
        Assert.Contains($"layer {layer}", f.Errors[0]);
        f.Frames(2);
        Assert.False(camera.LayerCullSpherical);
        Assert.All(camera.LayerCullDistances, d => Assert.Equal(0f, d));
    }

    /// <summary>
    /// The crowd hangs below the inactive city, so its members become active when the city does.
    /// The handler then counts the passer-by on its own object and the walker, but not the one
    /// switched off itself, which gives 2.
    /// </summary>
    [Fact]
    public void The_city_activator_shows_the_city_and_the_crowd_handler_collects_the_active_passers_by()
    {
        var f = new FixtureWorld();
        SceneObject city = f.Object("City");
        city.SetActive(false);
        f.Object("City Activator").AddComponent<CityActivator>().city = city;
        SceneObject crowd = f.World.CreateObject("Crowd", city.Transform);
        crowd.AddComponent<Passerby>();
        f.World.CreateObject("Walker", crowd.Transform).AddComponent<Passerby>();
        SceneObject away = f.World.CreateObject("Away", crowd.Transform);
        away.AddComponent<Passerby>();
        away.SetActive(false);
        CrowdHandler handler = crowd.AddComponent<CrowdHandler>();
        f.Frames(2);
        Assert.True(city.ActiveSelf);
        Assert.Equal(2, handler.passersbies.Length);
    }
}
