/*
 * Tests the fading ghost figures that CharacterGhost leaves behind a moving body, the drifting of
 * CameraShake, and the Noise value on its own. The ghost tests share Runner, which builds a body
 * moving at constant speed with a template figure and a ghost material, and they count the skinned
 * renderers in the world to know how many ghosts exist. Setting the body's velocity to zero stops
 * new ghosts, so those already there can be watched alone. The shake tests run one frame first, in
 * which the object's starting position is taken.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class GhostAndShakeTests
{
    /// <summary>
    /// Without gravity and with nothing in its way the body keeps the given speed, which decides
    /// whether ghosts are left. A fade speed of 0 keeps them at their first alpha.
    /// </summary>
    private static (FixtureWorld F, CharacterGhost Ghost, Rigidbody Body) Runner(float speed, float fadeSpeed)
    {
        var f = new FixtureWorld();
        CharacterGhost ghost = null!;
        Rigidbody body = null!;
        f.World.Build(() =>
        {
            SceneObject template = f.World.CreateTemplate("Ghost Figure");
            SceneObject part = f.World.CreateObject("Body", template.Transform);
            part.AddComponent<SkinnedMeshRenderer>().SharedMaterial = Material.Create("Figure", Color.White);
            SceneObject runner = f.Object("Runner");
            runner.AddComponent<SphereCollider>();
            body = runner.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(speed, 0f, 0f);
            ghost = runner.AddComponent<CharacterGhost>();
            ghost.characterInstance = template;
            var see = new Material("Ghost") { ColorProperty = CharacterGhost.ColorProperty, RenderQueue = Material.DefaultTransparentQueue };
            see.Color = new Color(0.6f, 0.8f, 1f);
            ghost.ghostMaterial = see;
            ghost.fadeSpeed = fadeSpeed;
        });
        return (f, ghost, body);
    }

    /// <summary>
    /// The runner itself has no skinned renderer and the template's is not counted, as the case
    /// with speed 0 shows, so the count is that of the ghosts.
    /// </summary>
    private static int Ghosts(FixtureWorld f) => f.World.FindAll<SkinnedMeshRenderer>().Count;

    /// <summary>
    /// 61 frames are just over a second, enough for five intervals of 0.2 s. The fade speed of 0
    /// keeps early ghosts from vanishing before they are counted.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.9f, 0)]
    [InlineData(1f, 5)]
    [InlineData(3f, 5)]
    public void A_ghost_is_left_every_0_2_seconds_at_1_unit_a_second_or_more(float speed, int ghostsInASecond)
    {
        (FixtureWorld f, _, _) = Runner(speed, fadeSpeed: 0f);
        f.Frames(61);
        Assert.Equal(ghostsInASecond, Ghosts(f));
    }

    [Fact]
    public void With_fade_speed_1_each_ghost_lasts_half_a_second_fading_on_its_own_material()
    {
        (FixtureWorld f, CharacterGhost ghost, Rigidbody body) = Runner(2f, fadeSpeed: 1f);
        f.Frames(14);
        SkinnedMeshRenderer first = Assert.Single(f.World.FindAll<SkinnedMeshRenderer>());
        Assert.Same(first, ghost.meshRenderers[0]);
        Assert.NotSame(ghost.ghostMaterial, first.SharedMaterial);
        // A ghost starts at alpha 0.5 and loses 1/60 a frame at fade speed 1; two frames of fading
        // have run, leaving about 0.467. The colour itself is carried over from the ghost
        // material, which must stay unchanged.
        Assert.Equal(0.5f - 2f / 60f, first.SharedMaterial!.GetColor(CharacterGhost.ColorProperty).A, 3);
        Assert.Equal(0.6f, first.SharedMaterial.GetColor(CharacterGhost.ColorProperty).R, 3);
        Assert.Equal(new Color(0.6f, 0.8f, 1f), ghost.ghostMaterial!.GetColor(CharacterGhost.ColorProperty));

        f.Frames(18);
        Assert.InRange(Ghosts(f), 2, 3);
        body.Velocity = Vector3.Zero;
        // 47 frames, about 0.78 s, have now passed. The first ghost came at about 0.2 s and lasts
        // 0.5 s, so it must be gone.
        f.Frames(15);
        Assert.False(first.IsAlive);
        // The last ghost was made before the body stopped at frame 32 and needs about 30 frames to
        // fade, so by frame 87 none is left.
        f.Frames(40);
        Assert.Equal(0, Ghosts(f));
    }

    [Fact]
    public void Ghosts_of_a_fade_speed_of_0_stay_half_see_through_for_ever()
    {
        (FixtureWorld f, _, Rigidbody body) = Runner(2f, fadeSpeed: 0f);
        // A third of a second is past the first interval of 0.2 s but short of the second at 0.4
        // s, so exactly one ghost exists.
        f.Frames(20);
        body.Velocity = Vector3.Zero;
        f.Frames(600);
        SkinnedMeshRenderer ghost = Assert.Single(f.World.FindAll<SkinnedMeshRenderer>());
        Assert.Equal(0.5f, ghost.SharedMaterial!.GetColor(CharacterGhost.ColorProperty).A);
    }

    [Fact]
    public void A_shake_with_both_radii_0_holds_its_object_exactly_where_it_started()
    {
        var f = new FixtureWorld();
        SceneObject camera = f.Object("Ride Camera", new Vector3(3f, 4f, 5f));
        CameraShake shake = camera.AddComponent<CameraShake>();
        shake.bigRadius = 0f;
        shake.smallRadius = 0f;
        f.Frames(1);
        // Moves the object away by hand after its start was taken. The shake sets the position
        // from that start, so it must return there instead of carrying on from here.
        camera.Transform.Position = new Vector3(9f, 9f, 9f);
        f.Frames(100);
        Assert.Equal(new Vector3(3f, 4f, 5f), camera.Transform.Position);
    }

    [Fact]
    public void A_shake_drifts_smoothly_about_its_start_along_x_and_y_only()
    {
        var f = new FixtureWorld();
        SceneObject camera = f.Object("Ride Camera", new Vector3(3f, 4f, 5f));
        CameraShake shake = camera.AddComponent<CameraShake>();
        f.Frames(1);
        Assert.Equal(new Vector3(3f, 4f, 5f), shake.initPos);
        Vector3 last = camera.Transform.Position;
        float farthest = 0f, largestStep = 0f;
        for (int i = 0; i < 1200; i++)
        {
            f.Frames(1);
            Vector3 p = camera.Transform.Position;
            Assert.Equal(5f, p.Z);
            farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(p.X - 3f), MathF.Abs(p.Y - 4f)));
            largestStep = MathF.Max(largestStep, Vector3.Distance(p, last));
            last = p;
        }
        // The lower bound shows that the camera really moves during the 20 s, the upper one that
        // it stays near its start.
        Assert.InRange(farthest, 0.3f, 3.5f);
        Assert.True(largestStep < 0.2f, $"a jump of {largestStep} in one frame");
    }

    [Fact]
    public void Noise_walks_diagonally_at_its_speed_and_stays_within_minus_1_and_1()
    {
        // The fixed seed makes the run repeatable.
        var noise = new Noise(0.5f, new Funfair.Platform.Services.RandomSource(7));
        Vector2 start = noise.seed;
        for (int i = 0; i < 600; i++) Assert.InRange(noise.Update(1f / 60f), -1f, 1f);
        // 600 frames of 1/60 s are 10 s, and at a speed of 0.5 the seed moves 5 along each axis.
        Assert.Equal(start.X + 5f, noise.seed.X, 3);
        Assert.Equal(start.Y + 5f, noise.seed.Y, 3);
    }
}
