using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Where the player starts each level: "Spawn 0" … "Spawn 9" under "Spawn Points", all facing
/// north into the park. Most levels begin at the gate plaza; those whose first goal lies near the
/// gate (the ticket hunt ends there) or that roam the whole park begin at the square.
/// </summary>
internal static class SpawnPoints
{
    public const int Count = 10;
    public const string RootName = "Spawn Points";

    public static readonly Vector3 Plaza = new(0f, 0f, -86f);
    public static readonly Vector3 Square = new(0f, 0f, -20f);

    /// <summary>Levels 2 (ticket hunt), 4 (score rush) and 8 (gold rush) start at the square.</summary>
    public static Vector3 PositionOf(int level) => level is 2 or 4 or 8 ? Square : Plaza;

    public static string NameOf(int level) => "Spawn " + level;

    public static void Build(ParkKit kit)
    {
        SceneObject root = kit.Object(RootName, null, Vector3.Zero);
        for (int level = 0; level < Count; level++) kit.Object(NameOf(level), root.Transform, PositionOf(level));
    }
}
