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

    public static (SceneObject[] Figures, ParticleBurst Effect) Build(World world, int rosterSize)
    {
        RenderSettings sky = RenderSettings.For(world);
        sky.Fog = true;
        sky.FogDensity = 0.02f;
        sky.SkyTopColor = new Color(0.33f, 0.58f, 0.92f);
        sky.SkyHorizonColor = new Color(0.98f, 0.86f, 0.74f);

        SceneObject cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 1.55f, -5.2f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.05f, 0f));
        cameraObject.AddComponent<Camera>().FieldOfView = 45f;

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
            figures[i].SetActive(false);
        }

        SceneObject sparkle = world.CreateObject("CharChangeEffect");
        sparkle.Transform.Position = TurntablePosition + new Vector3(0f, 0.3f, 0f);
        var effect = sparkle.AddComponent<ParticleBurst>();
        effect.Count = 40;
        effect.Speed = 3f;
        effect.SpreadAngle = 70f;
        effect.Gravity = 0.4f;
        effect.Lifetime = 0.9f;
        effect.StartColor = new Color(1f, 0.85f, 0.3f);
        effect.EndColor = new Color(1f, 0.5f, 0.9f, 0f);
        return (figures, effect);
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
