/*
 * Exercises particle bursts, polyline ribbons and per-scene render settings on freshly built
 * worlds. Particles start through Play or PlayOnAwake, and where ageing matters world.Step moves
 * them on in fixed slices, so lifetimes become counts of frames. Ribbon tests set the points
 * first, then let BuildRibbon fill a Mesh whose vertices and normals are inspected. The last test
 * loads scenes by name to see which fog settings outlive the change.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Rendering;

public class EffectsTests
{
    /// <summary>
    /// One step is 0.02 s, so 50 steps make a second; the loop counts below follow from this.
    /// </summary>
    private const float Frame = 1f / 50f;

    [Fact]
    public void A_burst_flies_out_falls_and_dies_in_game_time()
    {
        var world = new World();
        SceneObject emitter = world.CreateObject("Sparks");
        emitter.Transform.Position = new Vector3(0f, 10f, 0f);
        ParticleBurst burst = emitter.AddComponent<ParticleBurst>();
        burst.Count = 30;
        burst.Lifetime = 1f;
        burst.Speed = 5f;
        burst.SpeedVariation = 0f;
        burst.SpreadAngle = 30f;

        burst.Play();
        Assert.Equal(30, burst.ParticleCount);
        // Without speed variation each particle leaves at 5, within 30° of straight up, so its dot
        // product with the up axis is at least cos 30°, about 0.866, less a little for rounding.
        foreach (Particle p in burst.Particles)
        {
            Assert.Equal(5f, p.Velocity.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
        }

        for (int i = 0; i < 25; i++) world.Step(Frame); // 0.5 s
        foreach (Particle p in burst.Particles)
        {
            Assert.Equal(0.5f, p.Age, 3);
            // A climb straight up at 5 is the fastest there can be, so half a second of gravity
            // must bring each particle below that bound; 0.2 is leeway.
            Assert.True(p.Velocity.Y < 5f * 1f - ParticleBurst.StandardGravity * 0.5f + 0.2f, "gravity slows the climb");
            Assert.True(p.Position.Y > 10f);
        }

        // These steps would last two seconds, twice the lifetime, but at time scale 0 no particle
        // ages.
        world.Clock.TimeScale = 0f;
        for (int i = 0; i < 100; i++) world.Step(Frame);
        Assert.Equal(30, burst.ParticleCount);

        // Ages go on from 0.5 s, and 26 steps bring them to 1.02 s; the step beyond 25 keeps
        // rounding at exactly 1 s from deciding the result.
        world.Clock.TimeScale = 1f;
        for (int i = 0; i < 26; i++) world.Step(Frame);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void A_one_off_burst_copied_to_a_place_plays_there_and_removes_its_object_when_its_last_particle_dies()
    {
        var world = new World();
        SceneObject template = world.CreateTemplate("Sparkle");
        ParticleBurst effect = template.AddComponent<ParticleBurst>();
        effect.PlayOnAwake = true;
        effect.DestroyWhenDone = true;
        effect.Lifetime = 0.5f;
        effect.Speed = 0f;
        effect.Gravity = 0f;

        var at = new Vector3(4f, 1f, -2f);
        SceneObject copy = world.Instantiate(template, at, Quaternion.Identity);
        ParticleBurst burst = copy.GetComponent<ParticleBurst>()!;
        // Instantiate has already woken the copy, so PlayOnAwake has filled the burst before any
        // step runs.
        Assert.Equal(effect.Count, burst.ParticleCount);
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(at, p.Position));

        // 24 steps reach 0.48 s, just short of the 0.5 s lifetime; two more reach 0.52 s.
        for (int i = 0; i < 24; i++) world.Step(Frame);
        Assert.True(copy.IsAlive);
        for (int i = 0; i < 2; i++) world.Step(Frame);
        Assert.False(copy.IsAlive);
        Assert.True(template.IsAlive);
    }

    [Fact]
    public void A_burst_with_a_start_radius_sets_off_from_a_ring_round_its_emitter_flying_outwards()
    {
        var world = new World();
        SceneObject emitter = world.CreateObject("Ring");
        emitter.Transform.Position = new Vector3(2f, 1f, 3f);
        ParticleBurst burst = emitter.AddComponent<ParticleBurst>();
        burst.Count = 40;
        burst.StartRadius = 0.8f;
        burst.SpreadAngle = 90f;
        burst.Play();
        foreach (Particle p in burst.Particles)
        {
            Vector3 fromAxis = p.Position - emitter.Transform.Position;
            Assert.Equal(0f, fromAxis.Y, 4);
            Assert.Equal(0.8f, fromAxis.Length(), 3);
            var outwards = new Vector2(p.Velocity.X, p.Velocity.Z);
            // A particle flying almost straight up has hardly any sideways motion, and the
            // direction of that would be rounding noise, so it is left out.
            if (outwards.LengthSquared() > 1e-4f) Assert.True(Vector2.Dot(outwards, new Vector2(fromAxis.X, fromAxis.Z)) > 0f);
        }
    }

    [Fact]
    public void Bursts_repeat_from_their_seed()
    {
        static Vector3[] Velocities(int seed)
        {
            var world = new World();
            ParticleBurst burst = world.CreateObject("b").AddComponent<ParticleBurst>();
            burst.Seed = seed;
            burst.SpreadAngle = 180f;
            burst.Play();
            return burst.Particles.ToArray().Select(p => p.Velocity).ToArray();
        }

        Assert.Equal(Velocities(3), Velocities(3));
        Assert.NotEqual(Velocities(3), Velocities(4));
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_life()
    {
        var world = new World();
        ParticleBurst burst = world.CreateObject("b").AddComponent<ParticleBurst>();
        burst.StartColor = Color.Red;
        burst.EndColor = Color.Blue.WithAlpha(0f);
        burst.StartSize = 1f;
        burst.EndSize = 0f;

        // Halfway from (1, 0, 0, 1) to (0, 0, 1, 0) red, blue and alpha are all 0.5; at three
        // quarters of its life the size has shrunk from 1 to 0.25.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), burst.ColorAt(0.5f));
        Assert.Equal(0.25f, burst.SizeAt(0.75f));
    }

    [Fact]
    public void A_flat_ribbon_lies_across_its_points_and_tapers()
    {
        var world = new World();
        SceneObject o = world.CreateObject("PathLine");
        o.Transform.Rotation = EulerAngles.ToQuaternion(90f, 0f, 0f); // forward straight down
        PolylineRenderer line = o.AddComponent<PolylineRenderer>();
        line.Alignment = PolylineAlignment.TransformZ;
        line.StartWidth = 2f;
        line.EndWidth = 1f;
        line.PositionCount = 3;
        line.SetPositions([new(0f, 0.1f, 0f), new(0f, 0.1f, 5f), new(5f, 0.1f, 5f)]);

        var mesh = new Mesh();
        line.BuildRibbon(mesh, viewer: new Vector3(0f, 50f, 0f));

        // Two vertices per point give 6, and two triangles for each of the two segments give 4.
        // Vertices 0 and 1 are the edges at the first point, 4 and 5 those at the last.
        Assert.Equal(6, mesh.Vertices.Length);
        Assert.Equal(4, mesh.TriangleCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(0.1f, v.Y, 4));
        Assert.Equal(2f, Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]), 4);
        Assert.Equal(1f, Vector3.Distance(mesh.Vertices[4], mesh.Vertices[5]), 4);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Triangles[i]], b = mesh.Vertices[mesh.Triangles[i + 1]], c = mesh.Vertices[mesh.Triangles[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, "faces up, back along its forward axis");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void A_view_ribbon_turns_to_the_viewer()
    {
        var world = new World();
        PolylineRenderer line = world.CreateObject("beam").AddComponent<PolylineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(10f, 0f, 0f));

        var mesh = new Mesh();
        line.BuildRibbon(mesh, viewer: new Vector3(5f, 0f, -10f));

        var viewer = new Vector3(5f, 0f, -10f);
        // The line runs along x and the viewer is level with it, so the width has to spread along
        // y and z stays 0.
        Assert.All(mesh.Vertices, v => Assert.Equal(0f, v.Z, 4));
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // Vertices come in pairs, so i / 2 is the point a vertex belongs to. Each end aims at
            // the viewer on its own, along (5, 0, -10) and (-5, 0, -10) before normalizing.
            Vector3 towardsViewer = Vector3.Normalize(viewer - line.GetPosition(i / 2));
            Assert.Equal(1f, Vector3.Dot(mesh.Normals[i], towardsViewer), 4);
        }
        int version = line.Version;
        line.SetPosition(1, new Vector3(20f, 0f, 0f));
        Assert.True(line.Version > version);
    }

    [Fact]
    public void Render_settings_belong_to_the_scene()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Foggy", w => RenderSettings.For(w).FogDensity = 0.2f);
        scenes.Register("Plain", _ => { });
        var world = new World(scenes);

        world.LoadSceneNow("Foggy");
        Assert.Equal(0.2f, RenderSettings.For(world).FogDensity);

        world.LoadSceneNow("Plain");
        // Find only looks, while For creates missing settings, so Find has to be asked first to
        // see null.
        Assert.Null(RenderSettings.Find(world));
        Assert.Equal(0.01f, RenderSettings.For(world).FogDensity);
        Assert.Same(RenderSettings.For(world), RenderSettings.For(world));
    }
}
