using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// Makes the park's pickups, placed or as templates for the people's rewards: a spinning model on a
/// child, a trigger volume around it, and its item, amount, sound and sparkle. The meshes, items and
/// effect templates are made once per scene and shared by every pickup of a kind.
/// </summary>
internal sealed class PickupFactory
{
    /// <summary>Pickups placed in the park stay for the whole visit; only a reward goes after a while.</summary>
    public const float StaysAllDay = float.PositiveInfinity;
    public const float RewardLifeTime = 90f;
    public const string CoinId = PlayerData.CashKey;
    public const string BrickId = PlayerData.BrickKey;
    public const string TicketId = "ticket";
    public const string TeddyId = "teddy";
    public const string InstructionId = "instruction";

    private const float TriggerRadius = 0.9f;

    private readonly World _world;
    private readonly Material _material = Material.Create("Pickups", Color.White);
    private readonly Mesh _coin = PickupModels.Coin();
    private readonly Mesh _brick = PickupModels.Brick();
    private readonly Mesh _ticket = PickupModels.Ticket();
    private readonly Mesh _bag = PickupModels.CoinBag();
    private readonly SceneObject _goldSparkle;
    private readonly SceneObject _pinkSparkle;

    public PickupFactory(World world)
    {
        _world = world;
        _goldSparkle = PickupEffects.Sparkle(world, "Gold Sparkle", PickupEffects.GoldSparks);
        _pinkSparkle = PickupEffects.Sparkle(world, "Pink Sparkle", PickupEffects.PinkSparks);
        BlueSparkle = PickupEffects.Sparkle(world, "Blue Sparkle", PickupEffects.BlueSparks);
        WhiteSparkle = PickupEffects.Sparkle(world, "Hello Sparkle", PickupEffects.WhiteSparks, 14);
    }

    public World World => _world;
    public SceneObject BlueSparkle { get; }
    public SceneObject WhiteSparkle { get; }

    public Item CoinItem { get; } = new() { type = ItemType.Consumable, itemID = CoinId, idColor = PickupModels.Gold, image = Sprite.FromIcon(GameIcons.Coin) };
    public Item BrickItem { get; } = new() { type = ItemType.Consumable, itemID = BrickId, idColor = PickupModels.Gold, image = Sprite.FromIcon(GameIcons.Brick), itemIndex = 1 };
    public Item TicketItem { get; } = new() { type = ItemType.Consumable, itemID = TicketId, idColor = new Color(0.86f, 0.2f, 0.25f), image = Sprite.FromIcon(GameIcons.Ticket), itemIndex = 2 };

    public ItemPickup Coin(Transform parent, Vector3 at, int amount) =>
        Make(_world.CreateObject("Coin", parent), at, _coin, CoinItem, amount, 150f, StaysAllDay, PickupSounds.Coin, _goldSparkle);

    public ItemPickup Brick(Transform parent, Vector3 at) =>
        Make(_world.CreateObject("Gold Brick", parent), at, _brick, BrickItem, 1, 70f, StaysAllDay, PickupSounds.Chime, _goldSparkle);

    public ItemPickup Ticket(Transform parent, Vector3 at) =>
        Make(_world.CreateObject("Ticket", parent), at, _ticket, TicketItem, 1, 90f, StaysAllDay, PickupSounds.Coin, _pinkSparkle);

    /// <summary>A reward for a person to leave behind: a bag of coins.</summary>
    public SceneObject CoinBagTemplate(int amount) =>
        Make(_world.CreateTemplate("Bag of Coins"), Vector3.Zero, _bag, CoinItem, amount, 60f, RewardLifeTime, PickupSounds.Coin, _goldSparkle).SceneObject;

    public SceneObject BrickTemplate() =>
        Make(_world.CreateTemplate("Gold Brick"), Vector3.Zero, _brick, BrickItem, 1, 70f, RewardLifeTime, PickupSounds.Chime, _goldSparkle).SceneObject;

    public SceneObject TicketTemplate() =>
        Make(_world.CreateTemplate("Ticket"), Vector3.Zero, _ticket, TicketItem, 1, 90f, RewardLifeTime, PickupSounds.Coin, _pinkSparkle).SceneObject;

    /// <summary>
    /// A trigger volume with its pickup on <paramref name="root"/> at <paramref name="at"/>, and the
    /// model turning on a child at float height. Consumables here go when they are picked up.
    /// </summary>
    public ItemPickup Make(SceneObject root, Vector3 at, Mesh mesh, Item item, int amount, float spin, float lifeTime, AudioClip clip, SceneObject effect) =>
        Make<ItemPickup>(root, at, mesh, item, amount, spin, lifeTime, clip, effect, PickupModels.FloatHeight, TriggerRadius);

    public T Make<T>(SceneObject root, Vector3 at, Mesh mesh, Item item, int amount, float spin, float lifeTime, AudioClip clip, SceneObject effect,
        float modelHeight, float triggerRadius) where T : ItemPickup, new()
    {
        root.Transform.Position = at;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = triggerRadius;
        trigger.Center = new Vector3(0f, MathF.Max(modelHeight, triggerRadius), 0f);
        SceneObject model = _world.CreateObject("Model", root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, modelHeight, 0f);
        SceneParts.Show(model, mesh, _material);
        if (spin != 0f) model.AddComponent<SceneryRotator>().degreesPerSecond = spin;

        var pickup = root.AddComponent<T>();
        pickup.itemData = item;
        pickup.amount = amount;
        pickup.lifeTime = lifeTime;
        pickup.interactClip = clip;
        pickup.pickEffect = effect;
        pickup.destroyOnPick = true;
        pickup.interactTitle = root.Name;
        pickup.interactImage = item.image;
        return pickup;
    }
}
