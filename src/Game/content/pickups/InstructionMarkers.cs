using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The blue "i" signs that put a card on the HUD: how riding works, by the gate plaza (words only),
/// and beside every ride's boarding gate what its game asks of the player, with a picture of it. They stay all day and tell their
/// card again at every visit.
/// </summary>
internal static class InstructionMarkers
{
    public static readonly Vector3 GateMarker = new(3.5f, 0f, -79f);

    /// <summary>How far up the path from a boarding gate, and to which side of it, a ride's marker stands.</summary>
    public const float AlongFromGate = 2.5f;
    public const float BesideGate = 3.2f;
    private const float TriggerRadius = 1.3f;
    private const float Spin = 40f;

    private const string Pressure = "then tap as fast as you can to fill the pressure gauge before the ride ends.";
    private const string RandomButton = "then catch the button that jumps about the screen, as often as you can.";
    private const string Swipe = "then swipe the way each arrow asks, as quick as you can.";

    public static void Build(PickupFactory factory)
    {
        Transform root = factory.World.CreateObject("Instruction Markers").Transform;
        Mesh sign = PickupModels.Marker();
        Add(factory, root, sign, "How to ride", GateMarker,
            "<size=56>How to ride</size>\n<size=40>Walk onto a ride's boarding gate and press <color=yellow>Board the ride</color> (or E). Win its game to add to your score!</size>",
            null);
        Ride(factory, root, sign, ParkLayout.SkyWheel, Pressure, GameIcons.Hand, 1f);
        Ride(factory, root, sign, ParkLayout.Carousel, RandomButton, GameIcons.Star, -1f);
        Ride(factory, root, sign, ParkLayout.CometCoaster, Swipe, GameIcons.ArrowRight, -1f);
        Ride(factory, root, sign, ParkLayout.BumperCars, Pressure, GameIcons.Hand, -1f);
        Ride(factory, root, sign, ParkLayout.DropTower, RandomButton, GameIcons.Star, 1f);
        Ride(factory, root, sign, ParkLayout.SpinningCups, Swipe, GameIcons.ArrowRight, -1f);
        Ride(factory, root, sign, ParkLayout.GhostTrain, Pressure, GameIcons.Hand, 1f);
    }

    /// <summary>Beside a ride's boarding gate, on the side away from the person who works there.</summary>
    public static Vector3 BesideRide(AttractionSpot spot, float side) =>
        spot.GatePosition + spot.Forward * AlongFromGate + Right(spot) * (side * BesideGate);

    public static Vector3 Right(AttractionSpot spot) => Vector3.Transform(Vector3.UnitX, EulerAngles.YawRotation(spot.Yaw));

    private static void Ride(PickupFactory factory, Transform root, Mesh sign, AttractionSpot spot, string game, Icon picture, float side) =>
        Add(factory, root, sign, spot.Name + " Marker", BesideRide(spot, side),
            $"<size=56>{spot.Name}</size>\n<size=40>Board at the gate for a little cash, {game}</size>", Sprite.FromIcon(picture));

    private static void Add(PickupFactory factory, Transform root, Mesh sign, string name, Vector3 at, string message, Sprite? picture)
    {
        SceneObject marker = factory.World.CreateObject(name, root);
        var item = new Item { type = ItemType.Other, itemID = PickupFactory.InstructionId, image = picture };
        InstructionObject instruction = factory.Make<InstructionObject>(marker, at, sign, item, 0, Spin, PickupFactory.StaysAllDay,
            PickupSounds.Info, factory.BlueSparkle, 0f, TriggerRadius);
        instruction.destroyOnPick = false;
        instruction.InstructionMsg = message;
        instruction.tutorialImg = picture;
    }
}
