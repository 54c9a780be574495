using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// All eleven figures side by side in roster order on a lawn, in sunlight, facing a camera: the
/// scene for judging the figures against each other (register it under a name to look at it).
/// </summary>
public static class FigureLineup
{
    public const float Spacing = 0.95f;
    public const float CameraDistance = 8f;

    public static void Build(World world)
    {
        SceneObject ground = world.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        SceneParts.Show(ground, PrimitiveMeshes.Get(PrimitiveMesh.Plane), Material.Create("Lawn", new Color(0.55f, 0.74f, 0.45f)));
        SceneParts.AddSun(world, new Vector3(50f, 150f, 0f), new Color(1f, 0.97f, 0.9f), 1.1f);

        int count = CharacterLooks.Roster.Count;
        for (int i = 0; i < count; i++)
        {
            SceneObject figure = CharacterFigureBuilder.Build(world, i, null);
            // The camera looks back along −z, so roster order runs left to right on screen towards −x.
            figure.Transform.LocalPosition = new Vector3(((count - 1) * 0.5f - i) * Spacing, 0f, 0f);
        }

        SceneObject eye = world.CreateObject("Camera");
        eye.Transform.LocalPosition = new Vector3(0f, 1.5f, CameraDistance);
        eye.Transform.LookAt(new Vector3(0f, 1.05f, 0f));
        eye.AddComponent<Camera>().FieldOfView = 40f;
    }
}
