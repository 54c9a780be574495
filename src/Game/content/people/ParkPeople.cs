using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// The seven people of the park, each standing idle where the park's plan puts them and facing
/// where visitors come from: walk into one to talk. Those a mission needs leave a reward beside
/// them when their first conversation ends. Staff are counted together as "staff"; the manager,
/// the mechanic and the lost child each by their own id, for the missions that ask for them.
/// </summary>
internal static class ParkPeople
{
    public const string StaffId = "staff";
    public const string ManagerId = "manager";
    public const string MechanicId = "mechanic";
    public const string ChildId = "child";

    public const float TalkRadius = 2f;
    private const float BodyRadius = 0.35f;
    private const float RewardBeside = 1.6f;

    // The people stand on the far side of a ride's path from its marker, a little further from the gate.
    private const float AlongFromGate = 5f;
    private const float BesideGate = 3.2f;

    public static readonly Vector3 TicketSellerPosition = new(-10.4f, 0f, -88.4f);
    public static readonly Vector3 BalloonVendorPosition = new(5.6f, 0f, -42.6f);
    public static readonly Vector3 ManagerPosition = new(0f, 0f, -8.6f);

    private readonly record struct Person(CharacterLook Look, string ItemId, Vector3 Position, Vector3 Facing, Dialogue[] Dialogue, SceneObject? Reward);

    public static void Build(PickupFactory pickups)
    {
        World world = pickups.World;
        Transform root = world.CreateObject("People").Transform;
        NavMeshSurface? ground = world.FindFirst<NavMeshSurface>(includeInactive: true);
        Person[] people =
        [
            new(ParkPeopleLooks.TicketSeller, StaffId, TicketSellerPosition, new Vector3(0f, 0f, -84f) - TicketSellerPosition,
                PeopleDialogues.TicketSeller(), pickups.TicketTemplate()),
            new(ParkPeopleLooks.BalloonVendor, StaffId, BalloonVendorPosition, -Vector3.UnitX, PeopleDialogues.BalloonVendor(), null),
            new(ParkPeopleLooks.ParkManager, ManagerId, ManagerPosition, -Vector3.UnitZ, PeopleDialogues.ParkManager(), pickups.BrickTemplate()),
            AtRide(ParkPeopleLooks.Mechanic, MechanicId, ParkLayout.BumperCars, 1f, PeopleDialogues.Mechanic(), pickups.CoinBagTemplate(50)),
            AtRide(ParkPeopleLooks.FortuneTeller, StaffId, ParkLayout.GhostTrain, -1f, PeopleDialogues.FortuneTeller(), null),
            AtRide(ParkPeopleLooks.LostChild, ChildId, ParkLayout.SpinningCups, 1f, PeopleDialogues.LostChild(), null),
            AtRide(ParkPeopleLooks.Photographer, StaffId, ParkLayout.SkyWheel, -1f, PeopleDialogues.Photographer(), pickups.CoinBagTemplate(20)),
        ];
        for (int i = 0; i < people.Length; i++) Place(pickups, root, ground, people[i], i);
    }

    /// <summary>Where the person who works at a ride stands: beside its path, opposite the ride's marker.</summary>
    public static Vector3 BesideRide(AttractionSpot spot, float side) =>
        spot.GatePosition + spot.Forward * AlongFromGate + InstructionMarkers.Right(spot) * (side * BesideGate);

    private static Person AtRide(CharacterLook look, string id, AttractionSpot spot, float side, Dialogue[] dialogue, SceneObject? reward)
    {
        Vector3 at = BesideRide(spot, side);
        return new Person(look, id, at, -at, dialogue, reward);
    }

    private static void Place(PickupFactory pickups, Transform root, NavMeshSurface? ground, Person person, int index)
    {
        World world = pickups.World;
        float yaw = EulerAngles.YawOf(person.Facing);
        SceneObject figure = CharacterFigureBuilder.Build(world, person.Look, root, index * 0.61f);
        figure.Transform.SetPositionAndRotation(person.Position, EulerAngles.YawRotation(yaw));

        var talk = figure.AddComponent<SphereCollider>();
        talk.IsTrigger = true;
        talk.Radius = TalkRadius;
        talk.Center = new Vector3(0f, 1f, 0f);
        var body = world.CreateObject("Body Solid", figure.Transform).AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = person.Look.Height;
        body.Center = new Vector3(0f, person.Look.Height / 2f, 0f);
        ground?.AddNotWalkable(NavMeshShape.Circle(person.Position, BodyRadius));

        var npc = figure.AddComponent<NPCInteract>();
        npc.itemData = new Item { type = ItemType.Consumable, itemID = person.ItemId, itemIndex = index };
        npc.dialogue = person.Dialogue;
        npc.pickEffect = pickups.WhiteSparkle;
        npc.interactTitle = person.Look.Name;
        npc.interactInfo = person.Dialogue[0].name;
        if (person.Reward is null) return;
        npc.rewardObject = person.Reward;
        SceneObject point = world.CreateObject(person.Look.Name + " Reward Point", root);
        point.Transform.Position = person.Position + Vector3.Transform(Vector3.UnitX, EulerAngles.YawRotation(yaw)) * RewardBeside;
        npc.rewardPoint = point.Transform;
    }
}
