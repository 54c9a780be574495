using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// Makes an attraction boardable: its <see cref="Ride"/> on the attraction's object, with the
/// trigger volume at the boarding gate, running the mini-game built into its panel, and the panel
/// shown exactly while the ride runs, in place of any instruction card.
/// </summary>
internal static class RideBuilder
{
    public static Ride Add(SceneObject attraction, string rideName, int cost, MiniGame game)
    {
        Vector3 gate = attraction.Transform.Find(AttractionParts.BoardingGate)!.LocalPosition;
        BoxCollider trigger = attraction.AddComponent<BoxCollider>();
        trigger.Center = gate;
        trigger.Size = new Vector3(AttractionParts.GateSize);
        trigger.IsTrigger = true;

        Ride ride = attraction.AddComponent<Ride>();
        ride.rideName = rideName;
        ride.cost = cost;
        // 0: the ride lasts as long as the attraction's "Start" animation.
        ride.rideTime = 0f;
        ride.games = [game];
        ride.gameIndex = 0;

        MiniGamePanelSwitch panel = game.SceneObject.GetComponent<MiniGamePanelSwitch>()!;
        // A card left from before (the last ride's outcome, a refusal) would sit under the panel.
        ride.OnRideStart.Add(static () => PlayerCanvas.Instance?.HideInstructionPanel());
        ride.OnRideStart.Add(panel.Show);
        ride.OnRideCompleted.Add(panel.Hide);
        ride.OnRideFailed.Add(panel.Hide);
        return ride;
    }
}
