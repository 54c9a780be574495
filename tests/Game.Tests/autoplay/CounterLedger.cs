using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.autoplay;

/// <summary>
/// Keeps its own account of cash and bricks while the game is played, from what can be seen
/// happen frame by frame: a coin or brick used (the pickups' own notice) is the one of that kind
/// that lay nearest the player, a ride that starts is paid for, a completion panel that shows is
/// a level's reward.
/// </summary>
internal sealed class CounterLedger
{
    private readonly World _world;
    private readonly Dictionary<ItemPickup, (string Id, int Amount)> _lying = new();
    private readonly HashSet<Ride> _riding = new();
    private readonly List<ItemPickup> _pickups = new();
    private readonly List<Ride> _rides = new();
    private readonly List<string> _used = new();
    private GameManager? _manager;
    private SceneObject? _complete;
    private bool _completeShown;
    private Vector3 _player;

    public CounterLedger(World world)
    {
        _world = world;
        world.MakeCurrent();
        ItemPickup.OnInteracted += item => _used.Add(item.itemID);
    }

    public int Cash { get; private set; }
    public int Bricks { get; private set; }
    public int RidesPaid { get; private set; }
    public int Cleared { get; private set; }

    /// <summary>Looks at the frame just run.</summary>
    public void AfterFrame()
    {
        GameManager? manager = _world.ActiveSceneName == GameScenes.ThemePark ? GameManager.Instance : null;
        if (manager != _manager)
        {
            // A new scene: what lay in the last one went with it, not into the player's pocket.
            _manager = manager;
            _lying.Clear();
            _riding.Clear();
            _used.Clear();
            _complete = manager is null ? null : _world.FindObject(AutoplayBot.CompletePanel, includeInactive: true);
            _completeShown = false;
        }
        if (manager?.mainPlayer is null) return;
        CountPickedUp();
        CountRides();
        bool shown = _complete is { ActiveSelf: true };
        if (shown && !_completeShown)
        {
            Cash += GameManager.CashReward;
            Bricks += GameManager.BrickReward;
            Cleared++;
        }
        _completeShown = shown;
        _player = manager.mainPlayer.Transform.Position;
    }

    private void CountPickedUp()
    {
        foreach (string used in _used)
        {
            ItemPickup? nearest = null;
            foreach ((ItemPickup pickup, (string id, _)) in _lying)
            {
                if (id != used) continue;
                if (nearest is null || Vector3.Distance(pickup.Transform.Position, _player) < Vector3.Distance(nearest.Transform.Position, _player)) nearest = pickup;
            }
            if (nearest is null) continue;
            int amount = _lying[nearest].Amount;
            _lying.Remove(nearest);
            if (used == PlayerData.CashKey) Cash += amount;
            else Bricks += amount;
        }
        _used.Clear();
        _lying.Clear();
        _pickups.Clear();
        _world.FindAll(_pickups);
        foreach (ItemPickup pickup in _pickups)
        {
            string id = pickup.itemData.itemID;
            if (pickup.itemData.type == ItemType.Consumable && id is PlayerData.CashKey or PlayerData.BrickKey) _lying[pickup] = (id, pickup.amount);
        }
    }

    private void CountRides()
    {
        _rides.Clear();
        _world.FindAll(_rides);
        foreach (Ride ride in _rides)
        {
            if (ride.ridding && _riding.Add(ride))
            {
                Cash -= ride.cost;
                RidesPaid++;
            }
            else if (!ride.ridding) _riding.Remove(ride);
        }
    }
}
