using System.Numerics;

/// <summary>The places the missions send the player to, each with the radius that counts as arrived.</summary>
internal static class MissionPlaces
{
    /// <summary>In front of the fountain's basin, on the avenue side.</summary>
    public static readonly Vector3 Fountain = new(0f, 0f, -9f);
    public const float FountainRadius = 4f;

    /// <summary>The gate plaza, inside the arch.</summary>
    public static readonly Vector3 Gate = new(0f, 0f, -84f);
    public const float GateRadius = 5f;

    public const float RideGateRadius = 4f;
}
