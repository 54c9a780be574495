using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The 3D set behind the menu: a sunny corner of the park with the shop's turntable, on which the
/// eleven figures wait, one shown at a time.
/// </summary>
internal static class MenuStage
{
    public static readonly Vector3 TurntablePosition = new(0.9f, 0f, 0f);

    // Beside the start menu's column the figure stands right of centre; in the shop the camera
    // moves over and back so the figure and its plinth sit centred between the arrows, above the
    // name plate.
    private static readonly Vector3 MenuCamera = new(0f, 1.55f, -5.2f);
    private static readonly Vector3 MenuLookAt = new(0f, 1.05f, 0f);
    private static readonly Vector3 ShopCamera = TurntablePosition + new Vector3(0f, 1.5f, -6.8f);
    private static readonly Vector3 ShopLookAt = TurntablePosition + new Vector3(0f, 0.72f, 0f);

    /// <summary>The stage, its figures (the saved selection already shown, so the first frame is not an empty plinth) and its two effects.</summary>
    public static (SceneObject[] Figures, ParticleBurst Change, ParticleBurst Coins, MenuStageCamera Camera) Build(World world, int rosterSize, int shown)
    {
        RenderSettings sky = RenderSettings.For(world);
        sky.Fog = true;
        sky.FogDensity = 0.02f;
        sky.SkyTopColor = new Color(0.33f, 0.58f, 0.92f);
        sky.SkyHorizonColor = new Color(0.98f, 0.86f, 0.74f);

        SceneObject cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = MenuCamera;
        cameraObject.Transform.LookAt(MenuLookAt);
        cameraObject.AddComponent<Camera>().FieldOfView = 45f;
        var framing = cameraObject.AddComponent<MenuStageCamera>();
        framing.menuPosition = MenuCamera;
        framing.menuLookAt = MenuLookAt;
        framing.shopPosition = ShopCamera;
        framing.shopLookAt = ShopLookAt;

        SceneParts.AddSun(world, new Vector3(50f, 35f, 0f), new Color(1f, 0.95f, 0.86f), 1.1f);

        AddBox(world, "Ground", new Vector3(0f, -0.05f, 8f), new Vector3(60f, 0.1f, 40f), new Color(0.33f, 0.55f, 0.28f));
        AddBox(world, "Path", new Vector3(0f, 0.0f, 6f), new Vector3(6f, 0.02f, 40f), new Color(0.66f, 0.56f, 0.45f));
        for (int i = 0; i < 6; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (6f + i);
            AddTree(world, new Vector3(x, 0f, 6f + i * 3.5f));
        }
        AddTent(world, new Vector3(7.5f, 0f, 15f));
        AddTent(world, new Vector3(-9f, 0f, 19f));

        SceneObject turntable = world.CreateObject("Turntable");
        turntable.Transform.Position = TurntablePosition;
        turntable.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        turntable.AddComponent<SceneryRotator>().degreesPerSecond = 25f;
        AddPrimitive(world, "Plinth", PrimitiveMesh.Cylinder, turntable.Transform, new Vector3(0f, 0.08f, 0f),
            new Vector3(1.9f, 0.08f, 1.9f), new Color(0.95f, 0.93f, 0.9f));

        var figures = new SceneObject[rosterSize];
        for (int i = 0; i < rosterSize; i++)
        {
            figures[i] = CharacterFigureBuilder.Build(world, i, turntable.Transform);
            figures[i].Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
            figures[i].SetActive(i == shown);
        }

        // A light ring of glints thrown out from the plinth's rim and drifting up round the
        // figure, gone in well under a second.
        SceneObject sparkle = world.CreateObject("CharChangeEffect");
        sparkle.Transform.Position = TurntablePosition + new Vector3(0f, 0.2f, 0f);
        var change = sparkle.AddComponent<ParticleBurst>();
        change.Count = 36;
        change.Speed = 2.4f;
        change.SpeedVariation = 0.2f;
        change.SpreadAngle = 88f;
        change.StartRadius = 0.8f;
        change.Gravity = -0.12f;
        change.Lifetime = 0.7f;
        change.StartSize = 0.22f;
        change.EndSize = 0.04f;
        change.StartColor = new Color(1f, 0.97f, 0.85f, 0.9f);
        change.EndColor = new Color(1f, 0.8f, 0.95f, 0f);

        // Free cash: a little shower of gold coins over the stage.
        SceneObject coins = world.CreateObject("FreeCashEffect");
        coins.Transform.Position = TurntablePosition + new Vector3(0f, 2.5f, 0f);
        var shower = coins.AddComponent<ParticleBurst>();
        shower.Count = 18;
        shower.Speed = 1.6f;
        shower.SpreadAngle = 60f;
        shower.Gravity = 0.5f;
        shower.Lifetime = 1.1f;
        shower.StartSize = 0.13f;
        shower.EndSize = 0.1f;
        shower.StartColor = new Color(1f, 0.84f, 0.25f);
        shower.EndColor = new Color(1f, 0.7f, 0.15f, 0f);
        return (figures, change, shower, framing);
    }

    private static void AddTree(World world, Vector3 at)
    {
        SceneObject tree = world.CreateObject("Tree");
        tree.Transform.Position = at;
        AddPrimitive(world, "Trunk", PrimitiveMesh.Cylinder, tree.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.8f, 0.35f), new Color(0.5f, 0.34f, 0.22f));
        AddPrimitive(world, "Crown", PrimitiveMesh.Sphere, tree.Transform, new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 2.4f, 2.2f), new Color(0.3f, 0.6f, 0.32f));
    }

    private static void AddTent(World world, Vector3 at)
    {
        SceneObject tent = world.CreateObject("Tent");
        tent.Transform.Position = at;
        AddPrimitive(world, "Walls", PrimitiveMesh.Cylinder, tent.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(4f, 1.2f, 4f), new Color(0.96f, 0.92f, 0.86f));
        AddPrimitive(world, "Roof", PrimitiveMesh.Cone, tent.Transform, new Vector3(0f, 3.4f, 0f), new Vector3(4.6f, 2.2f, 4.6f), new Color(0.88f, 0.26f, 0.3f));
    }

    private static SceneObject AddBox(World world, string name, Vector3 at, Vector3 size, Color color) =>
        AddPrimitive(world, name, PrimitiveMesh.Cube, null, at, size, color);

    private static SceneObject AddPrimitive(World world, string name, PrimitiveMesh kind, Transform? parent, Vector3 at, Vector3 scale, Color color)
    {
        SceneObject o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        SceneParts.Show(o, PrimitiveMeshes.Get(kind), Material.Create(name, color));
        return o;
    }
}
