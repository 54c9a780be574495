/*
 * Feeds vertices and faces to a MeshBuilder and checks what ToMesh makes of them, above all
 * whether the mesh has a colour array. That array is null until some vertex is given a colour,
 * unless the constructor asked for one, and Clear takes the builder back to this starting state.
 */
using System.Numerics;
using Funfair.Platform.Rendering;

namespace Funfair.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    // -1 colours no vertex; otherwise that vertex of three is red and the others are added without a colour.
    public static TheoryData<bool, int, Color[]?> ColourCases => new()
    {
        { false, -1, null },
        { true, -1, [Color.White, Color.White, Color.White] },
        { false, 0, [Color.Red, Color.White, Color.White] },
        { false, 1, [Color.White, Color.Red, Color.White] },
        { true, 2, [Color.White, Color.White, Color.Red] },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void Colours_appear_once_a_vertex_has_one_or_when_asked_and_the_rest_are_white(bool withColors, int red, Color[]? expected)
    {
        var builder = new MeshBuilder(withColors);
        Span<Vector3> corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
        for (int i = 0; i < corners.Length; i++)
        {
            // With red at 1, the first vertex is added before any colour is known, so it has to be
            // filled in as white to keep one colour per vertex.
            if (i == red) builder.AddVertex(corners[i], Vector3.UnitY, Color.Red);
            else builder.AddVertex(corners[i], Vector3.UnitY);
        }
        builder.AddTriangle(0, 1, 2, Vector3.UnitY);

        Mesh mesh = builder.ToMesh("Tri");

        Assert.Equal(expected, mesh.Colors);
        Assert.Equal([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], mesh.Vertices);
        // UnitX × UnitZ points down, so AddTriangle has to swap two corners for the face to agree
        // with the UnitY it was given: 0, 1, 2 becomes 0, 2, 1.
        Assert.Equal([0, 2, 1], mesh.Triangles);
    }

    [Fact]
    public void Clearing_forgets_colours_unless_the_builder_always_has_them()
    {
        var plain = new MeshBuilder();
        plain.AddVertex(Vector3.Zero, Vector3.UnitY, Color.Blue);
        plain.Clear();
        plain.AddVertex(Vector3.Zero, Vector3.UnitY);
        Assert.Null(plain.ToMesh("Plain").Colors);

        var coloured = new MeshBuilder(withColors: true);
        // A builder asked for colours gives an empty array, not null, even with no vertices.
        Assert.Equal([], coloured.ToMesh("Empty").Colors!);
        coloured.AddQuad(Vector3.Zero, Vector3.UnitX, new Vector3(1f, 0f, 1f), Vector3.UnitZ, Vector3.UnitY);
        coloured.Clear();
        Mesh empty = coloured.ToMesh("Empty again");
        Assert.Equal([], empty.Colors!);
        Assert.Empty(empty.Vertices);
        Assert.Equal(0, empty.TriangleCount);
    }
}
