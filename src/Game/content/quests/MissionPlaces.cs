using System.Numerics;

/// <summary>The places the missions send the player to, each with the radius that counts as arrived.</summary>
internal static class MissionPlaces
{
    /// <summary>The avenue's end at the fountain square, short of the manager who stands before the basin.</summary>
    public static readonly Vector3 Fountain = new(0f, 0f, -13f);
    public const float FountainRadius = 3.5f;

    /// <summary>The gate plaza, inside the arch.</summary>
    public static readonly Vector3 Gate = new(0f, 0f, -84f);
    public const float GateRadius = 5f;

    public const float RideGateRadius = 4f;

    /// <summary>Close enough to a person to talk: inside the reach of their talk volume.</summary>
    public const float PersonRadius = 2.5f;

    /// <summary>Where the ride's boarding gate stands, on the ground.</summary>
    public static Vector3 RideGate(AttractionSpot spot) => spot.GatePosition;
}
