using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// What a player reading the mission line looks for in the park: the nearest pickup or person an
/// objective counts, the nearest ride the cash pays for, the nearest coin. Reads the scene only,
/// into lists it keeps, so a search allocates nothing once they have grown.
/// </summary>
public sealed class ObjectiveTargets
{
    private readonly List<ItemPickup> _pickups = new();
    private readonly List<NPCInteract> _people = new();
    private readonly List<Ride> _rides = new();

    /// <summary>The nearest active pickup of <paramref name="itemId"/>, or the nearest person of it not yet talked to.</summary>
    public Transform? NearestCounted(World world, Vector3 from, string itemId)
    {
        Transform? pickup = Nearest(world, _pickups, from, itemId), person = Nearest(world, _people, from, itemId);
        if (pickup is null || person is null) return pickup ?? person;
        return Flat(pickup.Position - from) <= Flat(person.Position - from) ? pickup : person;
    }

    /// <summary>The nearest active pickup of <paramref name="itemId"/>.</summary>
    public Transform? NearestPickup(World world, Vector3 from, string itemId) => Nearest(world, _pickups, from, itemId);

    // A person talked to already counts no more; a pickup used is gone from the scene.
    private static Transform? Nearest<T>(World world, List<T> found, Vector3 from, string itemId) where T : InteractObject
    {
        found.Clear();
        world.FindAll(found);
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (T thing in found)
        {
            if (thing is NPCInteract { interacted: true } || !string.Equals(thing.itemData.itemID, itemId, StringComparison.Ordinal)) continue;
            float d = Flat(thing.Transform.Position - from);
            if (d < bestDistance) (best, bestDistance) = (thing.Transform, d);
        }
        return best;
    }

    /// <summary>The nearest ride still to be won whose cost <paramref name="cash"/> pays.</summary>
    public Ride? NearestAffordableRide(World world, Vector3 from, int cash)
    {
        _rides.Clear();
        world.FindAll(_rides);
        Ride? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (Ride ride in _rides)
        {
            if (ride.cost > cash) continue;
            float d = Flat(Gate(ride) - from);
            if (d < bestDistance) (best, bestDistance) = (ride, d);
        }
        return best;
    }

    /// <summary>The middle of the ride's boarding volume, where standing makes it the current ride.</summary>
    public static Vector3 Gate(Ride ride)
    {
        IReadOnlyList<Component> parts = ride.SceneObject.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is BoxCollider { IsTrigger: true } box) return ride.Transform.TransformPoint(box.Center);
        }
        return ride.Transform.Position;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
