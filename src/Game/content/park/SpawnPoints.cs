using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// The places a mission can start from, each an object under "Spawn Points" facing north into the
/// park: the gate plaza and the fountain square. Which mission starts where is the missions'
/// business (<see cref="MissionTable"/>); the park only offers the places.
/// </summary>
internal static class SpawnPoints
{
    public const string RootName = "Spawn Points";
    public const string Gate = "Spawn Gate";
    public const string Square = "Spawn Square";

    public static readonly Vector3 GatePosition = new(0f, 0f, -86f);
    public static readonly Vector3 SquarePosition = new(0f, 0f, -20f);

    public static readonly (string Name, Vector3 Position)[] All = [(Gate, GatePosition), (Square, SquarePosition)];

    public static void Build(ParkKit kit)
    {
        SceneObject root = kit.Object(RootName, null, Vector3.Zero);
        foreach ((string name, Vector3 position) in All) kit.Object(name, root.Transform, position);
    }
}
