using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The fence round the park: white posts and two green rails, open only under the entrance arch.
/// Each straight run is one batch ("Fence North", …) centred on its run.
/// </summary>
internal static class ParkFence
{
    public const float Height = 1.5f;
    private const float PostSpacing = 4f;

    /// <summary>Where the fence meets the arch's pillars, either side of the gate.</summary>
    public const float GateGap = 7.8f;

    /// <summary>The straight runs of the fence, end to end.</summary>
    public static readonly (string Name, Vector3 From, Vector3 To)[] Runs =
    [
        ("Fence North", new(ParkLayout.FenceWest, 0f, ParkLayout.FenceNorth), new(ParkLayout.FenceEast, 0f, ParkLayout.FenceNorth)),
        ("Fence East", new(ParkLayout.FenceEast, 0f, ParkLayout.FenceNorth), new(ParkLayout.FenceEast, 0f, ParkLayout.FenceSouth)),
        ("Fence South East", new(ParkLayout.FenceEast, 0f, ParkLayout.FenceSouth), new(GateGap, 0f, ParkLayout.FenceSouth)),
        ("Fence South West", new(-GateGap, 0f, ParkLayout.FenceSouth), new(ParkLayout.FenceWest, 0f, ParkLayout.FenceSouth)),
        ("Fence West", new(ParkLayout.FenceWest, 0f, ParkLayout.FenceSouth), new(ParkLayout.FenceWest, 0f, ParkLayout.FenceNorth)),
    ];

    public static void Build(ParkKit kit)
    {
        SceneObject fence = kit.Object("Park Fence", null, Vector3.Zero);
        foreach ((string name, Vector3 from, Vector3 to) in Runs)
        {
            var b = new MeshCombiner();
            Run(b, from, to);
            SceneObject run = kit.Batch(name, fence.Transform, b);
            Vector3 along = to - from;
            var size = new Vector3(MathF.Max(MathF.Abs(along.X), 0.3f), Height, MathF.Max(MathF.Abs(along.Z), 0.3f));
            kit.SolidBox(run.Transform, Vector3.Zero - Vector3.UnitY * run.Transform.LocalPosition.Y, size);
        }
    }

    /// <summary>Posts and two rails from one end to the other.</summary>
    public static void Run(MeshCombiner b, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        int posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (int i = 0; i <= posts; i++)
        {
            Vector3 p = Vector3.Lerp(from, to, i / (float)posts);
            b.Box(p + new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.22f, Height, 0.22f), ParkPalette.White);
            b.Cone(p + new Vector3(0f, Height, 0f), 0.19f, 0.25f, 4, ParkPalette.White);
        }
        for (int rail = 0; rail < 2; rail++)
        {
            var lift = new Vector3(0f, 0.45f + rail * 0.65f, 0f);
            b.Beam(from + lift, to + lift, 0.1f, 0.16f, ParkPalette.Teal);
        }
    }
}
