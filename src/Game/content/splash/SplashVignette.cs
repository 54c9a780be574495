using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The little park behind the title at dusk: a gradient sky and soft fog, a low warm sun, grass
/// and a sandy path lined with lamps and bunting, the carousel on the left, the Ferris wheel on
/// the right, the big top at the end of the path, trees and far hills, fireworks, and a camera
/// that drifts slowly up the path. Kept to about 11,000 triangles in some thirty draws, so that
/// it runs smoothly even on software GL.
/// </summary>
internal static class SplashVignette
{
    private static readonly Vector3 CameraStart = new(0.4f, 2.3f, -15f);
    private static readonly Vector3 CameraTarget = new(0.4f, 5.4f, 8f);

    public static void Build(World world)
    {
        RenderSettings sky = RenderSettings.For(world);
        sky.Fog = true;
        sky.FogDensity = 0.011f;
        sky.FogColor = SplashPalette.Horizon;
        sky.SkyTopColor = SplashPalette.SkyTop;
        sky.SkyHorizonColor = SplashPalette.Horizon;
        sky.SkyGroundColor = SplashPalette.FarGrass;
        sky.AmbientSkyColor = new Color(0.42f, 0.44f, 0.62f);
        sky.AmbientGroundColor = new Color(0.3f, 0.24f, 0.22f);

        SceneParts.AddSun(world, new Vector3(22f, 38f, 0f), new Color(1f, 0.78f, 0.58f), 0.85f);

        SceneObject eye = world.CreateObject("Main Camera");
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 400f;
        SplashCameraDrift drift = eye.AddComponent<SplashCameraDrift>();
        drift.origin = CameraStart;
        drift.target = CameraTarget;

        AddGround(world);
        SplashLamps.Build(world);
        SplashCarousel.Build(world, new Vector3(-7.2f, 0f, 6f));
        SplashWheel.Build(world, new Vector3(15f, 0f, 14f), -22f);
        SplashBigTop.Build(world, new Vector3(-1f, 0f, 31f), 10f);
        SplashTrees.Build(world);
        AddFireworks(world);
    }

    private static void AddGround(World world)
    {
        var ground = new MeshCombiner();
        ground.Add(PrimitiveMesh.Plane, new Vector3(0f, 0f, 60f), Quaternion.Identity, new Vector3(40f, 1f, 40f), SplashPalette.Grass);
        // The path stands a little proud of the grass so the two never fight over the same depth.
        ground.Add(PrimitiveMesh.Cube, new Vector3(0f, 0.02f, 8f), Quaternion.Identity, new Vector3(4.6f, 0.04f, 48f), SplashPalette.PathSand);
        ground.Add(PrimitiveMesh.Cylinder, new Vector3(-1f, 0.03f, 31f), Quaternion.Identity, new Vector3(16f, 0.03f, 16f), SplashPalette.PathSand);
        // Far hills, half sunk, that the fog turns into soft shapes.
        ground.Add(PrimitiveMesh.Sphere, new Vector3(-45f, -6f, 95f), Quaternion.Identity, new Vector3(70f, 26f, 40f), SplashPalette.FarGrass);
        ground.Add(PrimitiveMesh.Sphere, new Vector3(10f, -8f, 120f), Quaternion.Identity, new Vector3(90f, 30f, 40f), SplashPalette.FarGrass);
        ground.Add(PrimitiveMesh.Sphere, new Vector3(60f, -5f, 90f), Quaternion.Identity, new Vector3(60f, 22f, 40f), SplashPalette.FarGrass);
        SplashKit.Show(world, "Ground", null, Vector3.Zero, ground.ToMesh("Ground"), SplashKit.Paint());
    }

    private static void AddFireworks(World world)
    {
        SceneObject sky = world.CreateObject("Fireworks");
        var bursts = new ParticleBurst[3];
        for (int i = 0; i < bursts.Length; i++)
        {
            ParticleBurst burst = world.CreateObject("Burst " + i, sky.Transform).AddComponent<ParticleBurst>();
            burst.Count = 110;
            burst.Lifetime = 1.4f;
            burst.Speed = 5.5f;
            burst.SpeedVariation = 0.15f;
            burst.SpreadAngle = 180f;
            burst.Gravity = 0.12f;
            burst.StartSize = 0.28f;
            burst.EndSize = 0.06f;
            burst.Seed = 11 + i;
            bursts[i] = burst;
        }
        SplashFireworks fireworks = sky.AddComponent<SplashFireworks>();
        fireworks.bursts = bursts;
        // Clear of the title and the wheel, and near enough that the fog leaves them bright.
        fireworks.places = [new Vector3(-16f, 17f, 18f), new Vector3(30f, 24f, 28f), new Vector3(-26f, 12f, 32f)];
        fireworks.colors = [new Color(1f, 0.85f, 0.4f), new Color(1f, 0.45f, 0.6f), new Color(0.5f, 0.85f, 1f), new Color(0.7f, 1f, 0.55f), new Color(1f, 0.6f, 0.3f)];
    }
}
