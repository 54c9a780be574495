/*
 * Lays out the entrance in the local space of an object placed at ParkLayout.Gate, with the fence
 * line turned into a local z that Arch and Turnstiles share. Build first collects the visible
 * shapes from the helper methods, then adds solid boxes for walkers and camera boxes for what
 * stands overhead. Lanes supplies the gaps both for the drawn arms and for the boxes that close
 * them, so those two agree. The remaining boxes repeat sizes found in the drawing code and have to
 * be changed along with it.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The way in, at the south: the entrance arch with its "FUNFAIR" sign over the turnstiles, the
/// ticket booth beside it, flag poles and flower beds round the plaza where most visits begin.
/// </summary>
internal static class GateAndPlaza
{
    /// <summary>
    /// Distance from the middle to one pillar's centre, so the pillars stand 14 apart.
    /// </summary>
    private const float ArchSpan = 7f;
    private const float PillarHeight = 8f;
    private const float TurnstileSpacing = 2.4f;
    private const float TurnstileHeight = 1f;
    /// <summary>
    /// Top of the box that closes a lane. The arms are drawn at 0.85 and are 0.08 thick, so it ends
    /// just above them and below the turnstiles.
    /// </summary>
    private const float ArmHeight = 0.93f;
    /// <summary>
    /// Half the stone foot's width of 2.2, not of the narrower 1.5 shaft; the solid pillar keeps
    /// this width all the way up.
    /// </summary>
    private const float PillarHalfWidth = 1.1f;

    public static void Build(ParkKit kit)
    {
        SceneObject gate = kit.Object("Gate and Plaza", null, ParkLayout.Gate);
        // Layout values are park coordinates, while the shapes below are relative to the gate
        // object, so its z is taken off.
        float fence = ParkLayout.FenceSouth - ParkLayout.Gate.Z;
        var b = new MeshCombiner();
        Arch(b, fence);
        Turnstiles(b, fence);
        kit.Batch("Entrance Arch", gate.Transform, b);
        // The sign board and the curve of the arch overhead stop a camera orbiting high over the gate.
        kit.CameraBox(gate.Transform, new Vector3(0f, PillarHeight + 0.6f, fence), new Vector3(10f, 2.6f, 0.4f));
        // Spans 9.7 to 12.3 in height, round an arch whose centre line climbs from 9.9 to 12.1.
        kit.CameraBox(gate.Transform, new Vector3(0f, PillarHeight + 3f, fence), new Vector3(2f * ArchSpan, 2.6f, 1.1f));
        for (int side = -1; side <= 1; side += 2) kit.SolidBox(gate.Transform, new Vector3(side * ArchSpan, 0f, fence), new Vector3(2f * PillarHalfWidth, PillarHeight + 3f, 2f * PillarHalfWidth));
        for (int i = -2; i <= 2; i++) kit.SolidBox(gate.Transform, new Vector3(i * TurnstileSpacing, 0f, fence), new Vector3(0.35f, TurnstileHeight, 1.2f));
        // Closes the gaps between the turnstiles, so nobody can walk through where only thin arms
        // are drawn.
        foreach ((float from, float to) in Lanes()) kit.SolidBox(gate.Transform, new Vector3((from + to) * 0.5f, 0f, fence), new Vector3(to - from, ArmHeight, 0.2f));

        SceneObject booth = kit.Object("Ticket Booth", gate.Transform, new Vector3(-11f, 0f, fence + 3f), 90f);
        var t = new MeshCombiner();
        TicketBooth(t);
        kit.Batch("Ticket Booth Model", booth.Transform, t);
        kit.SolidBox(booth.Transform, Vector3.Zero, new Vector3(3.4f, 2.8f, 3.4f));
        // Its pointed roof and sign, above the walls.
        kit.CameraBox(booth.Transform, new Vector3(0f, 3.6f, 0f), new Vector3(3.4f, 1.6f, 3.4f));

        var props = new MeshCombiner();
        for (int side = -1; side <= 1; side += 2)
        {
            // Poles stand at 9.5, 12.1 and 14.7 from the middle. The west side takes colours 0 to
            // 2 and the east side 3 to 5.
            for (int i = 0; i < 3; i++) FlagPole(props, new Vector3(side * (9.5f + i * 2.6f), 0f, fence + 0.8f), i + (side > 0 ? 3 : 0));
            var bigBed = new Vector3(side * 12.5f, 0f, ParkLayout.PlazaNorth - ParkLayout.Gate.Z - 3.5f);
            var smallBed = new Vector3(side * 7.2f, 0f, 2f);
            FlowerBed(props, bigBed, new Vector2(5f, 2.2f), side > 0 ? 1 : 4);
            FlowerBed(props, smallBed, new Vector2(1.6f, 5f), side > 0 ? 2 : 5);
            // Repeats the bed's width and depth from the FlowerBed call above; the two have to be
            // changed together.
            kit.SolidBox(gate.Transform, bigBed, new Vector3(5f, 0.6f, 2.2f));
            kit.SolidBox(gate.Transform, smallBed, new Vector3(1.6f, 0.6f, 5f));
        }
        kit.Batch("Plaza Props", gate.Transform, props, ParkKit.SmallPropsLayer);
    }

    private static void Arch(MeshCombiner b, float z)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * ArchSpan, 0f, z);
            b.Box(foot + new Vector3(0f, 0.4f, 0f), new Vector3(2.2f, 0.8f, 2.2f), ParkPalette.Stone);
            b.Box(foot + new Vector3(0f, PillarHeight * 0.5f, 0f), new Vector3(1.5f, PillarHeight, 1.5f), ParkPalette.Coral);
            b.Box(foot + new Vector3(0f, PillarHeight + 0.3f, 0f), new Vector3(1.9f, 0.6f, 1.9f), ParkPalette.Cream);
            b.Cone(foot + new Vector3(0f, PillarHeight + 0.6f, 0f), 1.1f, 2.2f, 4, ParkPalette.Butter);
            b.Sphere(foot + new Vector3(0f, PillarHeight + 3f, 0f), new Vector3(0.3f), 6, 4, ParkPalette.Gold);
        }
        // The arch: a shallow curve of segments between the pillar tops.
        const int segments = 10;
        for (int i = 0; i < segments; i++)
        {
            // The cast matters: whole-number division would give 0 for all ten segments. One
            // segment's end is the next one's start, so the curve has no gaps.
            Vector3 p = ArchPoint(i / (float)segments, z), q = ArchPoint((i + 1) / (float)segments, z);
            b.Beam(p, q, 1.1f, 0.9f, ParkPalette.Sky);
        }
        // The sign board under the crown of the arch, lettered on both faces.
        var board = new Vector3(0f, PillarHeight + 0.6f, z);
        b.Box(board, new Vector3(9.6f, 2.2f, 0.3f), ParkPalette.Cream);
        // Larger but thinner than the cream board, so it shows as a border 0.2 wide, set back 0.05
        // on both faces.
        b.Box(board, new Vector3(10f, 2.6f, 0.2f), ParkPalette.Lilac);
        // The writing direction is +x on this face and -x on the other, so neither side reads
        // mirrored. An offset of 0.16 puts the letters 0.01 in front of the cream board.
        BlockLetters.Write(b, "FUNFAIR", board - new Vector3(0f, 0f, 0.16f), Vector3.UnitX, Vector3.UnitY, 0.32f, ParkPalette.Coral);
        BlockLetters.Write(b, "FUNFAIR", board + new Vector3(0f, 0f, 0.16f), -Vector3.UnitX, Vector3.UnitY, 0.32f, ParkPalette.Coral);
    }

    private static Vector3 ArchPoint(float t, float z)
    {
        // Runs from one pillar to the other as t goes from 0 to 1. The sine adds nothing at either
        // end and 2.2 in the middle, so t = 0.5 gives x = 0 at a height of 12.1.
        float x = -ArchSpan + 2f * ArchSpan * t;
        float rise = 2.2f * MathF.Sin(MathF.PI * t);
        return new Vector3(x, PillarHeight + 1.9f + rise, z);
    }

    private static void Turnstiles(MeshCombiner b, float z)
    {
        for (int i = -2; i <= 2; i++)
        {
            var p = new Vector3(i * TurnstileSpacing, 0f, z);
            b.Box(p + new Vector3(0f, TurnstileHeight * 0.5f, 0f), new Vector3(0.35f, TurnstileHeight, 1.2f), ParkPalette.Metal);
        }
        // The arms meet in the middle of each lane: the gate is shut.
        foreach ((float from, float to) in Lanes())
        {
            float middle = (from + to) * 0.5f;
            // Both arms stop 0.03 short of the middle, which leaves a slit of 0.06 between them.
            b.Beam(new Vector3(from, 0.85f, z), new Vector3(middle - 0.03f, 0.85f, z), 0.08f, ParkPalette.Red);
            b.Beam(new Vector3(middle + 0.03f, 0.85f, z), new Vector3(to, 0.85f, z), 0.08f, ParkPalette.Red);
        }
    }

    /// <summary>The open widths across the gate, west to east: between the turnstiles, and from the outer ones to the pillars.</summary>
    private static IEnumerable<(float From, float To)> Lanes()
    {
        // Half of a turnstile's 0.35 width, which is written out where they are drawn and made
        // solid.
        const float half = 0.175f;
        // The outer lanes are narrow, from -5.9 to -4.975, while those between turnstiles are 2.05
        // wide, such as -4.625 to -2.575. That makes six lanes in all.
        yield return (-ArchSpan + PillarHalfWidth, -2f * TurnstileSpacing - half);
        for (int i = -2; i < 2; i++) yield return (i * TurnstileSpacing + half, (i + 1) * TurnstileSpacing - half);
        yield return (2f * TurnstileSpacing + half, ArchSpan - PillarHalfWidth);
    }

    private static void TicketBooth(MeshCombiner b)
    {
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(3.4f, 0.2f, 3.4f), ParkPalette.Stone);
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(3f, 1f, 3f), ParkPalette.Sky);
        // Corner posts and a back wall; the front is the ticket window.
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2) b.Box(new Vector3(x * 1.35f, 1.85f, z * 1.35f), new Vector3(0.3f, 1.5f, 0.3f), ParkPalette.Cream);
        }
        b.Box(new Vector3(0f, 1.85f, -1.4f), new Vector3(3f, 1.5f, 0.2f), ParkPalette.Cream);
        b.Box(new Vector3(-1.4f, 1.85f, 0f), new Vector3(0.2f, 1.5f, 3f), ParkPalette.Cream);
        b.Box(new Vector3(1.4f, 1.85f, 0f), new Vector3(0.2f, 1.5f, 3f), ParkPalette.Cream);
        b.Box(new Vector3(0f, 1.2f, 1.6f), new Vector3(2.6f, 0.12f, 0.5f), ParkPalette.Wood);
        b.Box(new Vector3(0f, 2.7f, 0f), new Vector3(3.3f, 0.25f, 3.3f), ParkPalette.Coral);
        // Turns the four-sided roof by 45 degrees, half the angle between its corners. Multiplying
        // from the left applies the turn in the booth's own space, before whatever frame was
        // already set.
        b.Frame = Matrix4x4.CreateRotationY(MathF.PI / 4f) * b.Frame;
        b.Cone(new Vector3(0f, 2.8f, 0f), 2.5f, 1.6f, 4, ParkPalette.Red);
        // Undoes the turn, so that the sign that follows isn't drawn askew.
        b.Frame = Matrix4x4.CreateRotationY(-MathF.PI / 4f) * b.Frame;
        b.Sphere(new Vector3(0f, 4.5f, 0f), new Vector3(0.2f), 6, 4, ParkPalette.Gold);
        var sign = new Vector3(0f, 3.3f, 1.45f);
        b.Box(sign, new Vector3(2.6f, 0.8f, 0.12f), ParkPalette.Butter);
        BlockLetters.Write(b, "TICKETS", sign + new Vector3(0f, 0f, 0.07f), -Vector3.UnitX, Vector3.UnitY, 0.11f, ParkPalette.Red);
    }

    private static void FlagPole(MeshCombiner b, Vector3 foot, int colour)
    {
        b.Cylinder(foot, 0.07f, 6f, 4, ParkPalette.White);
        Vector3 top = foot + new Vector3(0f, 5.9f, 0f);
        Vector3 tip = top + new Vector3(1.4f, -0.45f, 0f), low = top + new Vector3(0f, -0.9f, 0f);
        // The pennant is one flat triangle, drawn once for either side so it shows from north and
        // south.
        b.Triangle(top, tip, low, ParkPalette.BrightAt(colour), -Vector3.UnitZ);
        b.Triangle(top, tip, low, ParkPalette.BrightAt(colour), Vector3.UnitZ);
    }

    /// <summary>A raised bed of soil, edged in stone, dotted with flowers.</summary>
    public static void FlowerBed(MeshCombiner b, Vector3 centre, Vector2 size, int colour)
    {
        b.Box(centre + new Vector3(0f, 0.2f, 0f), new Vector3(size.X, 0.4f, size.Y), ParkPalette.Stone);
        b.Box(centre + new Vector3(0f, 0.42f, 0f), new Vector3(size.X - 0.3f, 0.05f, size.Y - 0.3f), ParkPalette.LeafDark);
        // About one flower per 0.9 of length, rounded down but at least one: a bed of 5 by 2.2
        // gets 5 by 2, and one of 1.6 by 5 gets a single row of 5.
        int across = Math.Max(1, (int)(size.X / 0.9f)), deep = Math.Max(1, (int)(size.Y / 0.9f));
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < deep; j++)
            {
                // Middle of the flower's cell as a share of the bed, between -0.5 and 0.5. Five
                // across give -0.4, -0.2, 0, 0.2 and 0.4, and a single one lands in the centre.
                float x = (i + 0.5f) / across - 0.5f, z = (j + 0.5f) / deep - 0.5f;
                var p = centre + new Vector3(x * (size.X - 0.6f), 0.55f, z * (size.Y - 0.6f));
                b.Sphere(p, new Vector3(0.22f, 0.16f, 0.22f), 5, 3, ParkPalette.BrightAt(colour + i + j));
            }
        }
    }
}
