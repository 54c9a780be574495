using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The town skyline beyond the north fence: blocks of flats and office towers in soft colours with
/// rows of windows on the sides that face the park, a couple of spires and a radio mast. It is the
/// object "City", built switched off; the park's city activator shows it.
/// </summary>
internal static class CityBackdrop
{
    public const string ObjectName = "City";
    private const float NearEdge = 140f;

    private static readonly Color[] Facades =
    [
        Color.FromBytes(214, 206, 196), Color.FromBytes(188, 200, 214), Color.FromBytes(226, 200, 180),
        Color.FromBytes(200, 196, 214), Color.FromBytes(176, 190, 186), Color.FromBytes(232, 222, 196),
    ];

    public static void Build(ParkKit kit)
    {
        var b = new MeshCombiner();
        b.Strip(new Vector3(-420f, 0f, 127f), new Vector3(420f, 0f, 127f), 9f, 0.03f, ParkPalette.Asphalt);
        b.Strip(new Vector3(-420f, 0f, 127f), new Vector3(420f, 0f, 127f), 0.3f, 0.05f, ParkPalette.RoadLine);
        for (int row = 0; row < 3; row++)
        {
            float z = NearEdge + 8f + row * 32f;
            float x = -260f + row * 11f;
            int index = 0;
            while (x < 260f)
            {
                float width = 12f + 10f * ParkLayout.Scatter(index, row, 31);
                float depth = 12f + 8f * ParkLayout.Scatter(index, row, 32);
                // Taller towards the middle and the back, so the skyline rises behind the park.
                float middle = 1f - MathF.Min(1f, MathF.Abs(x) / 260f);
                float height = 12f + (18f + 40f * middle) * (0.4f + 0.6f * ParkLayout.Scatter(index, row, 33)) * (1f + row * 0.35f);
                Building(b, new Vector3(x + width * 0.5f, 0f, z + depth * 0.5f), new Vector3(width, height, depth), Facades[(index + row * 2) % Facades.Length], index);
                x += width + 4f + 6f * ParkLayout.Scatter(index, row, 34);
                index++;
            }
        }
        var mast = new Vector3(70f, 0f, NearEdge + 90f);
        b.Frustum(mast, 3f, 1.2f, 95f, 6, ParkPalette.White);
        b.Sphere(mast + new Vector3(0f, 95f, 0f), new Vector3(6f, 4f, 6f), 8, 4, ParkPalette.Coral);
        b.Cylinder(mast + new Vector3(0f, 99f, 0f), 0.5f, 20f, 4, ParkPalette.White);
        SceneObject city = kit.Object(ObjectName, null, Vector3.Zero);
        kit.Batch("Skyline", city.Transform, b);
        city.SetActive(false);
    }

    private static void Building(MeshCombiner b, Vector3 foot, Vector3 size, Color facade, int index)
    {
        b.Box(foot + new Vector3(0f, size.Y * 0.5f, 0f), size, facade);
        Color window = Color.Lerp(facade, ParkPalette.Blue, 0.35f);
        float half = size.X * 0.5f;
        // Bands of windows on the south face, the one the park sees.
        for (float y = 3f; y < size.Y - 2f; y += 3.6f)
        {
            float zFront = foot.Z - size.Z * 0.5f - 0.05f;
            b.Quad(new Vector3(foot.X - half + 1f, y, zFront), new Vector3(foot.X + half - 1f, y, zFront),
                new Vector3(foot.X + half - 1f, y + 1.6f, zFront), new Vector3(foot.X - half + 1f, y + 1.6f, zFront), window, -Vector3.UnitZ);
        }
        if (index % 5 == 2) b.Cone(foot + new Vector3(0f, size.Y, 0f), MathF.Min(size.X, size.Z) * 0.4f, size.Y * 0.25f, 4, ParkPalette.StoneDark);
        else b.Box(foot + new Vector3(0f, size.Y + 1f, 0f), new Vector3(size.X * 0.4f, 2f, size.Z * 0.4f), Color.Lerp(facade, ParkPalette.Black, 0.2f));
    }
}
