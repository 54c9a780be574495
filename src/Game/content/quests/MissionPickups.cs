using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The things a mission puts out to pick up: coins and gold bricks that feed the player's counters,
/// tickets and the lost teddy that only count. Each hovers and turns above the ground with a trigger
/// to walk into. A pickup lasts its life from the moment it first shows, so the missions place
/// theirs under the objective that needs them and give them a life longer than any play of it.
/// </summary>
internal sealed class MissionPickups
{
    public const float Life = 900f;
    public const float HoverHeight = 0.9f;
    public const float TriggerRadius = 0.9f;
    public const float TurnSpeed = 120f;

    private readonly World _world;
    private readonly Material _gold = Material.Create("Pickup Gold", new Color(1f, 0.8f, 0.2f));
    private readonly Material _ticket = Material.Create("Pickup Ticket", new Color(0.95f, 0.3f, 0.35f));
    private readonly Material _teddy = Material.Create("Pickup Teddy", new Color(0.65f, 0.42f, 0.25f));

    public MissionPickups(World world)
    {
        _world = world;
        _gold.SetColor(Material.EmissionColor, new Color(0.35f, 0.25f, 0.05f));
        _ticket.SetColor(Material.EmissionColor, new Color(0.3f, 0.08f, 0.08f));
    }

    public ItemPickup Coin(Transform parent, Vector3 at, int amount) =>
        Pickup(parent, "Coin", at, PlayerData.CashKey, amount, PrimitiveMesh.Cylinder, new Vector3(0.8f, 0.06f, 0.8f), _gold, upright: true);

    public ItemPickup Brick(Transform parent, Vector3 at) =>
        Pickup(parent, "Gold Brick", at, PlayerData.BrickKey, 1, PrimitiveMesh.Cube, new Vector3(0.7f, 0.3f, 0.4f), _gold);

    public ItemPickup Ticket(Transform parent, Vector3 at) =>
        Pickup(parent, "Ticket", at, MissionItems.Ticket, 0, PrimitiveMesh.Cube, new Vector3(0.7f, 0.04f, 0.4f), _ticket, upright: true);

    public ItemPickup Teddy(Transform parent, Vector3 at) =>
        Pickup(parent, "Teddy", at, MissionItems.Teddy, 0, PrimitiveMesh.Sphere, new Vector3(0.6f), _teddy);

    private ItemPickup Pickup(Transform parent, string name, Vector3 at, string itemId, int amount, PrimitiveMesh shape, Vector3 size,
        Material material, bool upright = false)
    {
        SceneObject o = _world.CreateObject(name, parent);
        o.Transform.Position = at + new Vector3(0f, HoverHeight, 0f);
        var trigger = o.AddComponent<SphereCollider>();
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;
        var pickup = o.AddComponent<ItemPickup>();
        pickup.itemData = new Item { type = ItemType.Consumable, itemID = itemId };
        pickup.amount = amount;
        pickup.lifeTime = Life;
        pickup.destroyOnPick = true;

        SceneObject model = _world.CreateObject("Model", o.Transform);
        model.Transform.LocalScale = size;
        // Coins and tickets stand on edge so their faces turn towards the player.
        if (upright) model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        SceneParts.Show(model, PrimitiveMeshes.Get(shape), material);
        o.AddComponent<SceneryRotator>().degreesPerSecond = TurnSpeed;
        return pickup;
    }
}
