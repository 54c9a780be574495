using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// A circus tent for the back of the vignette: a round wall and a tall roof in blue and cream
/// stripes, a gold trim, a mast with a pennant, and a warm doorway. Under 200 triangles.
/// </summary>
internal static class SplashBigTop
{
    private const int Stripes = 14;
    private const float Radius = 5f;
    private const float WallHeight = 2.6f;
    private const float RoofHeight = 4.2f;

    private static readonly Color Blue = new(0.22f, 0.36f, 0.75f);
    private static readonly Color Cream = new(0.97f, 0.92f, 0.8f);

    public static SceneObject Build(World world, Vector3 position, float yawDegrees)
    {
        var tent = new MeshCombiner();
        Mesh panel = SplashKit.WallPanel(Stripes);
        Mesh slice = SplashKit.RoofSlice(Stripes, 1f);
        for (int i = 0; i < Stripes; i++)
        {
            Quaternion round = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -2f * MathF.PI * i / Stripes);
            Color stripe = i % 2 == 0 ? Blue : Cream;
            tent.Add(panel, MeshCombiner.Placement(Vector3.Zero, round, new Vector3(Radius, WallHeight, Radius)), stripe);
            tent.Add(slice, MeshCombiner.Placement(new Vector3(0f, WallHeight, 0f), round, new Vector3(Radius + 0.4f, RoofHeight, Radius + 0.4f)), stripe);
        }
        // The roof overhangs the wall: a gold ring closes the gap between them.
        tent.Add(PrimitiveMesh.Cylinder, new Vector3(0f, WallHeight - 0.06f, 0f), Quaternion.Identity, new Vector3(2f * Radius + 0.9f, 0.08f, 2f * Radius + 0.9f), SplashPalette.GoldTrim);
        float top = WallHeight + RoofHeight;
        SplashKit.Pole(tent, new Vector3(0f, top - 0.2f, 0f), new Vector3(0f, top + 1.6f, 0f), 0.07f, SplashPalette.IronDark);
        tent.Add(SplashKit.Pennant(new Vector3(0f, 0f, 0f), new Vector3(0f, -0.7f, 0f), new Vector3(1.5f, -0.35f, 0f)),
            MeshCombiner.Placement(new Vector3(0.05f, top + 1.6f, 0f), Quaternion.Identity, Vector3.One), SplashPalette.RedPaint);

        SceneObject bigTop = SplashKit.Show(world, "BigTop", null, position, tent.ToMesh("BigTop"), SplashKit.Paint());
        bigTop.Transform.LocalRotation = EulerAngles.YawRotation(yawDegrees);

        // The doorway glows from the lamps inside; it stands just proud of the wall panel facing −z.
        var door = new MeshCombiner();
        door.Add(PrimitiveMesh.Cube, new Vector3(0f, 1f, 0f), Quaternion.Identity, new Vector3(1.6f, 2f, 0.1f), Color.White);
        SplashKit.Show(world, "Doorway", bigTop.Transform, new Vector3(0f, 0f, -Radius * MathF.Cos(MathF.PI / Stripes) - 0.04f), door.ToMesh("Doorway"), SplashKit.Glow(new Color(1f, 0.72f, 0.38f)));
        return bigTop;
    }
}
