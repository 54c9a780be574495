/*
 * Checks what a Mesh derives from its arrays (normals, bounding radius, version) and how it
 * refuses arrays that don't fit together.
 */
using System.Numerics;
using Funfair.Platform.Rendering;

namespace Funfair.Platform.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Recalculated_normals_follow_the_winding()
    {
        // Clockwise seen from above (+y): faces up.
        var mesh = new Mesh("tile")
        {
            Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

        // The first triangle's edges from corner 0 give (0,0,1) x (1,0,1) = (0,1,0), hence the
        // expected UnitY.
        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Every_change_bumps_the_version_and_the_bounding_radius()
    {
        var mesh = new Mesh();
        int before = mesh.Version;

        mesh.Vertices = [new(3, 4, 0)];
        Assert.Equal(5f, mesh.BoundingRadius);
        mesh.Vertices[0] = new Vector3(0, 0, 2);
        // Writing an element bypasses the Vertices setter, so this call has to announce it. Setter
        // and call make the two version steps.
        mesh.MarkChanged();

        Assert.Equal(2f, mesh.BoundingRadius);
        Assert.Equal(before + 2, mesh.Version);
    }

    [Fact]
    public void Validation_names_the_fault()
    {
        var badIndex = new Mesh("strip") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 3] };
        var badColours = new Mesh("tint") { Vertices = [Vector3.Zero], Colors = [Color.Red, Color.Blue] };

        Assert.Contains("index 3", Assert.Throws<InvalidOperationException>(badIndex.Validate).Message);
        Assert.Contains("2 colours", Assert.Throws<InvalidOperationException>(badColours.Validate).Message);
        // An index count that is no multiple of three fails on assignment, before Validate is
        // called.
        Assert.Throws<ArgumentException>(() => new Mesh { Triangles = [0, 1] });
    }
}
