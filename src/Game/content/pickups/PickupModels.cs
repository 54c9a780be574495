using System.Numerics;
using Funfair.Platform.Rendering;

/// <summary>
/// The shapes of the things to pick up, each a few dozen triangles centred on its own origin: a
/// gold coin standing on its edge, a gold bar, a striped ticket, a teddy bear sitting up, a bag
/// of coins, and the blue "i" sign of an instruction marker on its post.
/// </summary>
internal static class PickupModels
{
    public static readonly Color Gold = new(1f, 0.78f, 0.18f);
    public static readonly Color GoldDark = new(0.85f, 0.55f, 0.08f);
    private static readonly Color TicketRed = new(0.86f, 0.2f, 0.25f);
    private static readonly Color TicketCream = new(1f, 0.95f, 0.82f);
    private static readonly Color Fur = new(0.62f, 0.4f, 0.22f);
    private static readonly Color FurLight = new(0.86f, 0.68f, 0.46f);
    private static readonly Color Button = new(0.12f, 0.08f, 0.06f);
    private static readonly Color Sack = new(0.55f, 0.42f, 0.26f);
    private static readonly Color SignBlue = new(0.16f, 0.46f, 0.9f);
    private static readonly Color SignWhite = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Post = new(0.35f, 0.37f, 0.42f);

    /// <summary>Height above the ground at which the small pickups float.</summary>
    public const float FloatHeight = 1f;

    /// <summary>Height of the marker's sign, the centre of its "i".</summary>
    public const float SignHeight = 2.2f;

    public static Mesh Coin()
    {
        var b = new MeshCombiner();
        b.Cylinder(Vector3.Zero, Vector3.UnitZ, 0.34f, 0.08f, 14, GoldDark);
        b.Cylinder(Vector3.Zero, Vector3.UnitZ, 0.25f, 0.11f, 10, Gold);
        return b.ToMesh("Coin");
    }

    public static Mesh Brick()
    {
        var b = new MeshCombiner();
        b.Box(new Vector3(0f, -0.07f, 0f), new Vector3(0.62f, 0.16f, 0.32f), GoldDark);
        b.Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.5f, 0.14f, 0.22f), Gold);
        return b.ToMesh("Gold Brick");
    }

    public static Mesh Ticket()
    {
        var b = new MeshCombiner();
        b.Box(Vector3.Zero, new Vector3(0.66f, 0.34f, 0.03f), TicketCream);
        b.Box(new Vector3(-0.2f, 0f, 0f), new Vector3(0.08f, 0.34f, 0.045f), TicketRed);
        b.Box(new Vector3(0.12f, 0.07f, 0f), new Vector3(0.3f, 0.05f, 0.045f), TicketRed);
        b.Box(new Vector3(0.12f, -0.05f, 0f), new Vector3(0.3f, 0.05f, 0.045f), TicketRed);
        return b.ToMesh("Ticket");
    }

    /// <summary>A sitting bear about 0.6 m tall, its base at the origin, facing +z.</summary>
    public static Mesh Teddy()
    {
        var b = new MeshCombiner();
        b.Sphere(new Vector3(0f, 0.2f, 0f), new Vector3(0.19f, 0.21f, 0.16f), 8, 6, Fur);
        b.Sphere(new Vector3(0f, 0.2f, 0.1f), new Vector3(0.11f, 0.13f, 0.07f), 6, 4, FurLight);
        b.Sphere(new Vector3(0f, 0.5f, 0f), new Vector3(0.15f, 0.14f, 0.14f), 8, 6, Fur);
        b.Sphere(new Vector3(0f, 0.47f, 0.12f), new Vector3(0.06f, 0.05f, 0.05f), 6, 4, FurLight);
        b.Sphere(new Vector3(0f, 0.49f, 0.165f), new Vector3(0.022f), 4, 3, Button);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Sphere(new Vector3(side * 0.12f, 0.62f, 0f), new Vector3(0.055f, 0.055f, 0.03f), 6, 4, Fur);
            b.Sphere(new Vector3(side * 0.055f, 0.54f, 0.13f), new Vector3(0.018f), 4, 3, Button);
            b.Sphere(new Vector3(side * 0.2f, 0.27f, 0.05f), new Vector3(0.06f, 0.12f, 0.06f), 6, 4, Fur);
            b.Sphere(new Vector3(side * 0.11f, 0.06f, 0.14f), new Vector3(0.07f, 0.06f, 0.12f), 6, 4, Fur);
        }
        return b.ToMesh("Teddy");
    }

    public static Mesh CoinBag()
    {
        var b = new MeshCombiner();
        b.Sphere(new Vector3(0f, 0.24f, 0f), new Vector3(0.3f, 0.26f, 0.3f), 10, 6, Sack);
        b.Cylinder(new Vector3(0f, 0.46f, 0f), 0.1f, 0.12f, 8, Sack);
        b.Cylinder(new Vector3(0f, 0.48f, 0f), 0.12f, 0.04f, 8, GoldDark);
        b.Cylinder(new Vector3(0f, 0.22f, 0.27f), Vector3.UnitZ, 0.11f, 0.04f, 10, Gold);
        return b.ToMesh("Coin Bag");
    }

    /// <summary>A post with a round blue sign carrying a white "i" on both faces, its foot at the origin.</summary>
    public static Mesh Marker()
    {
        var b = new MeshCombiner();
        b.Cylinder(Vector3.Zero, 0.35f, 0.08f, 12, Post);
        b.Cylinder(Vector3.Zero, 0.06f, SignHeight - 0.45f, 6, Post);
        var centre = new Vector3(0f, SignHeight, 0f);
        b.Cylinder(centre, Vector3.UnitZ, 0.5f, 0.08f, 16, SignWhite);
        b.Cylinder(centre, Vector3.UnitZ, 0.44f, 0.1f, 16, SignBlue);
        b.Box(centre + new Vector3(0f, -0.07f, 0f), new Vector3(0.1f, 0.36f, 0.14f), SignWhite);
        b.Box(centre + new Vector3(0f, 0.2f, 0f), new Vector3(0.11f, 0.1f, 0.14f), SignWhite);
        return b.ToMesh("Instruction Marker");
    }
}
