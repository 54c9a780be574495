/*
 * Checks the closed track that TrackPath.Closed makes from control points and a spacing: even
 * steps, level rails on flat ground, and an up direction that follows the rails through a loop.
 * Points, Ups and Tangent are read by the same index.
 */
using System.Numerics;

namespace Funfair.Game.Tests;

public class TrackPathTests
{
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(20f, 0f, 0f), new(20f, 0f, 20f), new(0f, 0f, 20f)];

    [Fact]
    public void Points_are_evenly_spaced_round_the_closed_track()
    {
        TrackPath track = TrackPath.Closed(Square, 1f);
        float first = Vector3.Distance(track.Points[0], track.Points[1]);
        for (int i = 0; i < track.Count; i++)
        {
            // The modulo joins the last point to the first, so the closing step is measured like
            // the others.
            Assert.Equal(first, Vector3.Distance(track.Points[i], track.Points[(i + 1) % track.Count]), 1);
        }
        Assert.Equal(Square[0], track.Points[0]);
    }

    [Fact]
    public void A_flat_track_keeps_its_rails_level()
    {
        TrackPath track = TrackPath.Closed(Square, 1f);
        for (int i = 0; i < track.Count; i++) Assert.True(track.Ups[i].Y > 0.999f);
    }

    [Fact]
    public void Through_a_vertical_loop_the_track_turns_over_and_its_up_stays_square_to_the_rails()
    {
        // A long straight, then a loop up and over, and the way back along the ground.
        var controls = new List<Vector3> { new(-30f, 0f, 0f), new(-15f, 0f, 0f), new(0f, 0f, 0f) };
        for (int k = 1; k < 8; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * MathF.PI / 4f);
            // Seven points, 45 degrees apart, on a circle of radius 6: k = 4 is the top, at height
            // 12. Z shifts by 0.3 a step, so the way out passes beside the way in.
            controls.Add(new Vector3(6f * sin, 6f - 6f * cos, 0.3f * k));
        }
        controls.AddRange([new(0f, 0f, 2.4f), new(10f, 0f, 4f), new(10f, 0f, 12f), new(-30f, 0f, 12f)]);
        TrackPath track = TrackPath.Closed(controls.ToArray(), 0.5f);

        int top = 0;
        for (int i = 1; i < track.Count; i++)
        {
            if (track.Points[i].Y > track.Points[top].Y) top = i;
            Assert.Equal(0f, Vector3.Dot(track.Ups[i], track.Tangent(i)), 2);
        }
        // Below -0.9 means within about 26 degrees of straight down.
        Assert.True(track.Ups[top].Y < -0.9f, "At the top of the loop the rails should be upside down.");
    }
}
