using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The things to find in the park: coins up the avenue and round the ring path, gold bricks out on
/// the ring and the paths to the tower and the coaster, a ticket on the path to every ride, and the
/// lost teddy on the way to the Ghost Train, which goes into the inventory bar when found.
/// </summary>
internal static class ParkPickups
{
    public static readonly Vector3 TeddyPosition = new(1.2f, 0f, 52f);
    public const string TeddyName = "Teddy";

    private static readonly (Vector3 At, int Amount)[] Coins =
    [
        (new(2.2f, 0f, -72f), 10), (new(-2.2f, 0f, -60f), 10), (new(2.2f, 0f, -48f), 20), (new(-2.2f, 0f, -30f), 10),
        (OnRing(10f), 10), (OnRing(60f), 20), (OnRing(110f), 50), (OnRing(150f), 10),
        (OnRing(200f), 20), (OnRing(250f), 10), (OnRing(320f), 50), (OnRing(290f), 20),
    ];

    private static readonly Vector3[] Bricks =
    [
        OnRing(0f), OnRing(45f), OnRing(80f), OnRing(125f), OnRing(175f), OnRing(215f), OnRing(265f), OnRing(335f),
        AlongPath(ParkLayout.DropTower, 0.45f), AlongPath(ParkLayout.CometCoaster, 0.45f),
    ];

    public static void Build(PickupFactory factory, ItemSlot[] inventory)
    {
        World world = factory.World;
        Transform root = world.CreateObject("Pickups").Transform;
        foreach ((Vector3 at, int amount) in Coins) factory.Coin(root, at, amount);
        foreach (Vector3 at in Bricks) factory.Brick(root, at);
        foreach (AttractionSpot spot in ParkLayout.Attractions) factory.Ticket(root, AlongPath(spot, 0.25f));
        Teddy(factory, root, inventory);
    }

    /// <summary>A point of the ring path round the square, at <paramref name="degrees"/> from +x towards +z.</summary>
    public static Vector3 OnRing(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * ParkLayout.RingRadius;
    }

    /// <summary>A point of the path from the edge of the square out to a ride's boarding gate, <paramref name="fraction"/> of the way.</summary>
    public static Vector3 AlongPath(AttractionSpot spot, float fraction)
    {
        Vector3 gate = spot.GatePosition;
        Vector3 start = Vector3.Normalize(gate) * (ParkLayout.SquareRadius + 2f);
        return Vector3.Lerp(start, gate, fraction);
    }

    private static void Teddy(PickupFactory factory, Transform root, ItemSlot[] inventory)
    {
        var item = new Item { type = ItemType.Other, itemID = PickupFactory.TeddyId, idColor = new Color(0.62f, 0.4f, 0.22f), image = Sprite.FromIcon(GameIcons.Heart), itemIndex = 3 };
        SceneObject teddy = factory.World.CreateObject(TeddyName, root);
        teddy.Transform.Rotation = EulerAngles.YawRotation(ParkLayout.HeadingToSquare(TeddyPosition));
        InstructionObject found = factory.Make<InstructionObject>(teddy, TeddyPosition, PickupModels.Teddy(), item, 0, 0f, PickupFactory.StaysAllDay,
            PickupSounds.Chime, PickupEffects.Sparkle(factory.World, "Teddy Sparkle", PickupEffects.PinkSparks), 0f, 1.1f);
        found.InstructionMsg = "<size=56>Mr Buttons!</size>\n<size=40>You found a lost teddy bear. Someone must be missing him.</size>";
        found.tutorialImg = item.image;
        found.OnInstruction.Add(() => InventoryBar.Show(inventory, item));
    }
}
