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
    private readonly List<InteractObject> _things = new();
    private readonly List<Ride> _rides = new();

    /// <summary>The nearest active pickup of <paramref name="itemId"/>, or the nearest person of it not yet talked to.</summary>
    public Transform? NearestCounted(World world, Vector3 from, string itemId) => Nearest(world, from, itemId, people: true);

    /// <summary>The nearest active pickup of <paramref name="itemId"/>.</summary>
    public Transform? NearestPickup(World world, Vector3 from, string itemId) => Nearest(world, from, itemId, people: false);

    // One pass over the scene's pickups and people: a person talked to already counts no more, a pickup used is gone.
    private Transform? Nearest(World world, Vector3 from, string itemId, bool people)
    {
        _things.Clear();
        world.FindAll(_things);
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (InteractObject thing in _things)
        {
            bool wanted = thing is ItemPickup || (people && thing is NPCInteract { interacted: false });
            if (!wanted || !string.Equals(thing.itemData.itemID, itemId, StringComparison.Ordinal)) continue;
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
