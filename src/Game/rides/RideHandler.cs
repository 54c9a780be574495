using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>
/// The scene's one ride handler: "Fire1" boards the current ride (the one whose trigger volume the
/// player stands in) when the cash balance is above 0, charging its cost; every frame it runs the
/// current ride's timer. A press during a ride charges again and starts the ride afresh.
/// </summary>
public sealed class RideHandler : Component
{
    public Ride? currentRide;

    private TouchInput? _input;

    public static RideHandler? Instance => SceneSingleton.Get<RideHandler>();

    protected override void Awake() => _input = TouchInput.For(World);

    protected override void Update()
    {
        if (_input!.GetButtonDown(TouchInput.Fire1) && currentRide is not null && currentRide.IsAlive)
        {
            DataHandler data = DataHandler.Instance!;
            if (data.data.playerData.playerDataDic[PlayerData.CashKey] <= 0)
            {
                PlayerCanvas.Instance?.ShowInstructionPanel(RideMessages.Refusal(currentRide.cost));
                return;
            }
            data.DecreamentData(PlayerData.CashKey, currentRide.cost);
            currentRide.TakeOnRide();
        }
        if (currentRide is not null && currentRide.IsAlive) currentRide.Tick(Clock.DeltaTime);
    }
}
