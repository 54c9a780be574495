/*
 * Plays the first scene in a fresh TestGame for each test and checks what a player would see and
 * what it costs: title, fade, triangle count, wheel, carousel, camera, fireworks, allocations and
 * the way into the menu. The tests look up live objects by scene name or component type, so
 * renaming an object such as "FerrisWheel" breaks them even when the picture is unchanged. They
 * advance the game by frames or seconds first, then read state from the world. The splash gives
 * way to the menu at 5 s, so the tests of the scene itself take their readings before then.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.content.splash;

public class SplashSceneTests
{
    /// <summary>
    /// Width over height, about 1.78, the same shape as the 1920 by 1080 reference canvas; the
    /// camera test needs it to decide what falls inside the view.
    /// </summary>
    private const float Aspect = 16f / 9f;

    [Fact]
    public void The_title_and_subtitle_are_on_a_canvas_laid_out_for_1920_by_1080()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Frames(1);

        var texts = new List<UIText>();
        game.World.FindAll(texts);
        // Single fails on no match as well as on two, so these names must each belong to exactly
        // one text in the scene.
        UIText title = Assert.Single(texts, t => t.SceneObject.Name == "Name");
        UIText subtitle = Assert.Single(texts, t => t.SceneObject.Name == "Subtitle");
        Assert.Equal("Funfair", title.Text);
        Assert.Equal("an amusement park adventure", subtitle.Text);
        CanvasScaler scaler = title.SceneObject.GetComponentInParent<CanvasScaler>()!;
        Assert.Equal(new Vector2(1920f, 1080f), scaler.ReferenceResolution);
        // The limit is 1080 * 0.45 = 486. Y counts downwards from the top edge, so the whole box
        // has to end above that height, not merely start above it.
        Rect box = title.GetComponent<UIRect>()!.ScreenRect;
        Assert.True(box.Y > 0f && box.Y + box.Height < 1080f * 0.45f, $"the title sits at {box}, not in the upper part of the screen");
    }

    [Fact]
    public void The_title_fades_in_within_the_first_second_and_a_half()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Frames(1);
        UIGroup group = game.World.FindObject("Title")!.GetComponent<UIGroup>()!;
        // One frame in, the group must still be almost transparent; a title that starts opaque
        // would otherwise pass the final check without any fade.
        Assert.True(group.Alpha < 0.05f);

        game.Seconds(0.5);
        Assert.InRange(group.Alpha, 0.1f, 0.95f);
        game.Seconds(1.0);
        // Exact equality means the fade has to stop at 1 after roughly 1.5 s; one that only
        // approaches full opacity, or overshoots it, fails.
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void The_whole_vignette_stays_within_its_triangle_budget()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Seconds(1.0);

        var renderers = new List<MeshRenderer>();
        game.World.FindAll(renderers);
        var bursts = new List<ParticleBurst>();
        game.World.FindAll(bursts);
        int triangles = 0;
        foreach (MeshRenderer r in renderers) triangles += r.Mesh!.TriangleCount;
        // Particles are drawn as two triangles each; count every burst as if all were in the air.
        foreach (ParticleBurst b in bursts) triangles += 2 * b.Count;

        // The lower bound matters too: a scene that failed to build most of its meshes would pass
        // a plain maximum.
        Assert.InRange(triangles, 4_000, 15_000);
        // Each renderer counts as one draw here; the bursts add triangles to the sum above but
        // nothing to this count.
        Assert.True(renderers.Count <= 60, $"{renderers.Count} draws");
    }

    [Fact]
    public void The_wheel_turns_and_its_cabins_hang_upright()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Frames(1);
        Transform rotor = game.World.FindObject("FerrisWheel")!.GetComponentInChildren<SceneryRotator>()!.Transform;
        List<SceneryUpright> cabins = rotor.SceneObject.GetComponentsInChildren<SceneryUpright>();
        // Vector3 is a value type, so this keeps the starting place while the cabin itself moves
        // on.
        Vector3 firstCabin = cabins[0].Transform.Position;

        game.Seconds(3.0);

        // This is the straight line between the two places, not the path along the rim, so a wheel
        // that came exactly full circle in 3 s would read as still.
        float turned = Vector3.Distance(firstCabin, cabins[0].Transform.Position);
        Assert.True(turned > 0.5f, $"the first cabin moved {turned} m in 3 s");
        // Up is taken from the rotor's parent because the rotor itself turns. A dot product above
        // 0.9999 allows a tilt of about 0.8 degrees, enough for rounding but not for a cabin that
        // swings with the wheel.
        Vector3 standUp = rotor.Parent!.Up;
        foreach (SceneryUpright cabin in cabins) Assert.True(Vector3.Dot(cabin.Transform.Up, standUp) > 0.9999f, $"{cabin.SceneObject.Name} tilts");
    }

    [Fact]
    public void The_carousel_turns_and_its_horses_ride_up_and_down_by_their_bob_height()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Frames(1);
        SplashHorseBob carousel = game.World.FindFirst<SplashHorseBob>()!;
        Quaternion start = carousel.Transform.LocalRotation;
        var lowest = new float[carousel.horses.Length];
        var highest = new float[carousel.horses.Length];
        // Starting from the opposite extremes lets the first sample replace both values, whatever
        // height a horse begins at.
        Array.Fill(lowest, float.MaxValue);
        Array.Fill(highest, float.MinValue);

        // Sampling each frame, rather than only at the end, is what catches the top and bottom of
        // every horse's ride, since the horses need not reach them together.
        for (int frame = 0; frame < 180; frame++)
        {
            game.Frames(1);
            for (int i = 0; i < carousel.horses.Length; i++)
            {
                float y = carousel.horses[i].LocalPosition.Y;
                lowest[i] = MathF.Min(lowest[i], y);
                highest[i] = MathF.Max(highest[i], y);
            }
        }

        // The absolute dot of two rotations is the cosine of half the angle between them, so
        // staying below 0.99 needs a turn of more than about 16 degrees. Abs is there because a
        // quaternion and its negative are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(start, carousel.Transform.LocalRotation)) < 0.99f, "the carousel did not turn");
        for (int i = 0; i < carousel.horses.Length; i++)
        {
            // A ride of bobHeight above and below the middle spans 2 * bobHeight. Frames may miss
            // the exact peaks, hence 1.8 as the floor, and 1e-4 absorbs rounding: a bobHeight of
            // 0.5 must give between 0.9 and 1.0001.
            Assert.InRange(highest[i] - lowest[i], 1.8f * carousel.bobHeight, 2f * carousel.bobHeight + 1e-4f);
        }
    }

    [Fact]
    public void The_camera_drifts_but_keeps_the_park_in_view()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Frames(1);
        Camera camera = Camera.MainFor(game.World)!;
        Vector3 start = camera.Transform.Position;
        string[] sights = ["FerrisWheel", "Carousel", "BigTop"];

        // Four seconds plus the first frame end before the menu loads at 5 s, so the sights can
        // still be found by name.
        for (int second = 0; second < 4; second++)
        {
            game.Seconds(1.0);
            foreach (string name in sights)
            {
                Assert.True(camera.IsVisible(game.World.FindObject(name)!.Transform.Position, 0f, 0, Aspect), $"{name} left the view after {second + 1} s");
            }
        }
        float moved = Vector3.Distance(start, camera.Transform.Position);
        // The lower bound proves that the camera drifts; the upper one keeps the drift gentle.
        // Only the net distance from the start is measured.
        Assert.InRange(moved, 0.5f, 4f);
    }

    [Fact]
    public void Fireworks_go_off_in_turn_at_different_places_while_the_title_shows()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        game.Frames(1);
        SplashFireworks fireworks = game.World.FindFirst<SplashFireworks>()!;
        // Holds each burst's particle count from the frame before, so that a launch can be told
        // from a burst already in the air.
        var counts = new int[fireworks.bursts.Length];
        var places = new List<Vector3>();

        // Launches at 0.4 s and every 1.3 s after: four before 4.5 s.
        while (game.Host.Elapsed < 4.5)
        {
            game.Frames(1);
            for (int i = 0; i < counts.Length; i++)
            {
                ParticleBurst burst = fireworks.bursts[i];
                // A launch is the step from no particles to some, and the first particle's
                // position is read in that same frame, before it has flown far. With launches at
                // 0.4, 1.7, 3.0 and 4.3 s this adds four places.
                if (counts[i] == 0 && burst.ParticleCount > 0) places.Add(burst.Particles[0].Position);
                counts[i] = burst.ParticleCount;
            }
        }

        Assert.Equal(4, places.Count);
        // Only neighbours in time are compared, so a place may be used again later, just not twice
        // running.
        for (int i = 1; i < places.Count; i++) Assert.True(Vector3.Distance(places[i - 1], places[i]) > 10f, $"launch {i} went off where the one before did");
    }

    [Fact]
    public void Its_frames_allocate_nothing_once_every_burst_has_gone_off()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // The third burst first goes off at 3 s and sizes its particles then.
        game.Seconds(3.1);

        // Three rounds of half a second, all before the menu loads at 5 s.
        long allocated = Allocations.LeastOfThree(() => game.Seconds(0.5));

        // Guards the measurement: 3.1 s and three rounds of 0.5 s end at 4.6 s, and had the menu
        // loaded by then, the figure would not be about the splash alone.
        Assert.Equal(GameScenes.FirstScene, game.World.ActiveSceneName);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_splash_to_menu_script_ends_on_the_main_menu()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("splash-to-menu.txt", out InputScriptPlayer player);

        while (!player.Finished) host.RunFrame();

        Assert.Equal(GameScenes.MainMenu, game.World.ActiveSceneName);
        // Reaching the menu is not enough; the clock must also have passed the splash's own delay.
        Assert.True(host.Elapsed > Splash.Delay);
    }
}
