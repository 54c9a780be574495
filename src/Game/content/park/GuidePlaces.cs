using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// The places the guide ribbon can lead to, each an object "Guide <place>" with a
/// <see cref="PathTarget"/>, all switched off but the level's destination: the guide shows the way
/// to the one that is on. Missions switch the one they need on as their objectives move along.
/// </summary>
internal static class GuidePlaces
{
    public const string Prefix = "Guide ";

    // Where each level's last objective leads, as the missions are planned.
    private static readonly string[] LevelDestinations =
    [
        "Fountain", "Fountain", "Gate", "Sky Wheel", "Carousel", "Gate", "Spinning Cups", "Comet Coaster", "Gate", "Fountain",
    ];

    public static void Build(World world, int level)
    {
        SceneObject holder = world.CreateObject("Guide Places");
        string active = LevelDestinations[Math.Clamp(level, 0, LevelDestinations.Length - 1)];
        Add(holder, "Fountain", new Vector3(0f, 0f, -ParkLayout.SquareRadius + 2f), active);
        Add(holder, "Gate", ParkLayout.Gate + new Vector3(0f, 0f, 6f), active);
        foreach (AttractionSpot spot in ParkLayout.Attractions)
        {
            Add(holder, spot.Name, spot.Position + spot.Forward * (spot.GateDistance + 2f), active);
        }
    }

    private static void Add(SceneObject holder, string place, Vector3 at, string active)
    {
        SceneObject o = holder.World.CreateObject(Prefix + place, holder.Transform);
        o.Transform.Position = at;
        o.AddComponent<PathTarget>();
        if (place != active) o.SetActive(false);
    }
}
