namespace Funfair.Platform.Physics;

/// <summary>A collider inside a trigger volume, as of the placement it had when it was found there.</summary>
internal readonly record struct TriggerOccupant(Collider Collider, int Placement)
{
    /// <summary>Whether the collider is still where it was found, rather than gone from the world since.</summary>
    public bool IsCurrent => Collider.Placement == Placement;
}
