/*
 * Checks pedestrian lights and a passer-by that walks a closed route, using timings that can be
 * worked out by hand. Build sets up a rectangular block with one light, and Street holds the parts
 * and steps the world in fixed frames. The tests run for a number of seconds and compare the
 * lamps, the walker's position and its animator speed with what speed times time predicts.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Crowds;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Crowds;

public class CrowdTests
{
    private const float Frame = 1f / 60f;

    private sealed class Street
    {
        public readonly World World = new();
        public PedestrianLight Light = null!;
        public CrowdRoute Route = null!;
        public Passerby Walker = null!;

        public void Run(float seconds)
        {
            // Rounded, because a quotient such as 2 / Frame may come out just below 120 in
            // floating point and a plain cast would then lose a frame.
            for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) World.Step(Frame);
        }
    }

    /// <summary>A 10 × 4 block: along the near kerb, across the road at a light, back along the far kerb and across again freely.</summary>
    private static Street Build(float green, float red, float offset)
    {
        var s = new Street();
        s.World.Build(() =>
        {
            SceneObject crossing = s.World.CreateObject("Crossing");
            s.Light = crossing.AddComponent<PedestrianLight>();
            s.Light.GreenSeconds = green;
            s.Light.RedSeconds = red;
            s.Light.Offset = offset;
            s.Light.WalkLamp = s.World.CreateObject("Walk", crossing.Transform);
            s.Light.StopLamp = s.World.CreateObject("Stop", crossing.Transform);
            SceneObject block = s.World.CreateObject("Block");
            s.Route = block.AddComponent<CrowdRoute>();
            s.Route.Points = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 4f), new(0f, 0f, 4f)];
            // Entry i belongs to the stretch from point i to the next one. The light therefore
            // guards the way from (10, 0, 0) to (10, 0, 4), and the last entry the way back to the
            // first point.
            s.Route.Crossings = [null, s.Light, null, null];
            SceneObject walker = s.World.CreateObject("Walker", block.Transform);
            walker.AddComponent<Animator>();
            s.Walker = walker.AddComponent<Passerby>();
            s.Walker.Route = s.Route;
            s.Walker.Speed = 2f;
            s.Walker.Animator = walker.GetComponent<Animator>();
        });
        return s;
    }

    /// <summary>
    /// One cycle lasts 5 s. The checks fall at 1 s in the green, at 3 s in the red and at 5.5 s,
    /// which is 0.5 s into the next green.
    /// </summary>
    [Fact]
    public void A_light_changes_by_itself_green_then_red_and_shows_it_with_its_lamps()
    {
        Street s = Build(green: 2f, red: 3f, offset: 0f);
        s.Run(1f);
        Assert.True(s.Light.IsGreen);
        Assert.True(s.Light.WalkLamp!.ActiveSelf);
        Assert.False(s.Light.StopLamp!.ActiveSelf);
        s.Run(2f);
        Assert.False(s.Light.IsGreen);
        Assert.False(s.Light.WalkLamp.ActiveSelf);
        Assert.True(s.Light.StopLamp.ActiveSelf);
        s.Run(2.5f);
        Assert.True(s.Light.IsGreen);
    }

    /// <summary>
    /// An offset of 6 s skips the whole green phase, so the cycle starts at the beginning of red.
    /// </summary>
    [Fact]
    public void A_passer_by_walks_the_route_at_its_speed_and_waits_at_the_kerb_while_the_light_is_red()
    {
        // Red from the start for 8 s: the walker reaches the kerb after 5 s and waits 3 s.
        Street s = Build(green: 6f, red: 8f, offset: 6f);
        s.Run(2f);
        Assert.Equal(new Vector3(4f, 0f, 0f), s.Walker.Transform.Position, new Near(0.05f));
        Assert.Equal(2f, s.Walker.Animator!.GetFloat(Passerby.SpeedParameter), 3);

        s.Run(4f);
        Assert.True(s.Walker.IsWaiting);
        Assert.Equal(new Vector3(10f, 0f, 0f), s.Walker.Transform.Position, new Near(0.05f));
        Assert.Equal(0f, s.Walker.Animator.GetFloat(Passerby.SpeedParameter));

        s.Run(2.5f);
        Assert.False(s.Walker.IsWaiting);
        // Green comes at 8 s and the check at 8.5 s: half a second at 2 m/s puts the walker 1 m
        // onto the road.
        Assert.Equal(new Vector3(10f, 0f, 1f), s.Walker.Transform.Position, new Near(0.1f));
        // Heading across the road, turned smoothly towards +z.
        Assert.True(Vector3.Dot(s.Walker.Transform.Forward, Vector3.UnitZ) > 0.9f);
    }

    /// <summary>
    /// The light is asked only at the kerb. Turning red half a second after the walker steps off
    /// must not stop it on the road.
    /// </summary>
    [Fact]
    public void Once_on_the_road_a_passer_by_crosses_whatever_the_light_shows_and_keeps_going_round()
    {
        Street s = Build(green: 5.5f, red: 8f, offset: 0f);
        // At the kerb at 5 s with the light green until 5.5 s: steps off, turns red behind.
        s.Run(6f);
        Assert.False(s.Light.IsGreen);
        Assert.False(s.Walker.IsWaiting);
        Assert.True(s.Walker.Transform.Position.Z > 0.5f);
        s.Run(8f);
        // 14 s at 2 m/s: 28 m round a 28 m block, back where it began.
        Assert.Equal(Vector3.Zero, s.Walker.Transform.Position, new Near(0.1f));
    }

    [Fact]
    public void A_lane_keeps_the_passer_by_to_the_right_of_the_line()
    {
        Street s = Build(green: 100f, red: 0f, offset: 0f);
        // Set before the first step, so the walker is in its lane from the start.
        s.Walker.Lane = 0.5f;
        s.Run(1f);
        // Walking along +x, the right hand side is -z.
        Assert.Equal(new Vector3(2f, 0f, -0.5f), s.Walker.Transform.Position, new Near(0.05f));
    }

    /// <summary>
    /// Compares positions by distance, so the tolerance covers all three axes together. The
    /// constant hash code is needed since two vectors that count as equal must not differ in their
    /// hash.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
