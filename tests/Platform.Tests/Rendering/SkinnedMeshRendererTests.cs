/*
 * Checks how a SkinnedMeshRenderer combines several meshes, each carried by a bone transform, into
 * one figure. TwoBoneFigure builds the common fixture under a root that the test supplies, which
 * may be a live object or a template. The tests then move bones, copy the figure or recolour it,
 * and read the result back through the renderer's bounds, part lists and materials.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    // A root with two bones 2 m apart carrying unit spheres (radius 0.5), the renderer on a child.
    private static SkinnedMeshRenderer TwoBoneFigure(World world, SceneObject root)
    {
        SceneObject left = world.CreateObject("Left", root.Transform);
        SceneObject right = world.CreateObject("Right", root.Transform);
        left.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        right.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The bones are siblings of the renderer's object, not its children. Parts go in left
        // first, and the copy test relies on that order when it reads Bones[0] and Bones[1].
        SkinnedMeshRenderer renderer = world.CreateObject("Body", root.Transform).AddComponent<SkinnedMeshRenderer>();
        renderer.AddPart(PrimitiveMeshes.Get(PrimitiveMesh.Sphere), left.Transform);
        renderer.AddPart(PrimitiveMeshes.Get(PrimitiveMesh.Sphere), right.Transform);
        return renderer;
    }

    [Fact]
    public void Bounds_hold_every_part_where_its_bone_is_now()
    {
        var world = new World();
        SceneObject root = world.CreateObject("Figure");
        root.Transform.Position = new Vector3(0f, 0f, 5f);
        SkinnedMeshRenderer renderer = TwoBoneFigure(world, root);

        (Vector3 centre, float radius) = renderer.WorldBounds;
        AssertNear(new Vector3(0f, 0f, 5f), centre);
        // Each bone lies 1 from the midpoint and its sphere adds 0.5, so the radius is 1 + 0.5 =
        // 1.5.
        Assert.Equal(1.5f, radius, 1e-4f);

        Transform right = root.Transform.Find("Right")!;
        right.LocalPosition = new Vector3(1f, 4f, 0f);
        // The uneven scale stretches the right sphere to a reach of 0.5 * 3 = 1.5 along y, while
        // the left one keeps 0.5. Bounds that ignored bone scale, or were kept from the first
        // read, would fail below.
        right.LocalScale = new Vector3(1f, 3f, 1f);
        (centre, radius) = renderer.WorldBounds;
        foreach (Transform bone in renderer.Bones)
        {
            float reach = 0.5f * bone.LossyScale.Y;
            // This asks only for containment, so bounds that are larger than necessary pass too.
            Assert.True(Vector3.Distance(centre, bone.Position) + reach <= radius + 1e-4f);
        }
        Assert.Equal(renderer.Meshes[0].TriangleCount * 2, renderer.TriangleCount);
    }

    [Fact]
    public void A_renderer_without_parts_is_a_point_at_its_object()
    {
        var world = new World();
        SceneObject o = world.CreateObject("Empty");
        o.Transform.Position = new Vector3(2f, 3f, 4f);
        var renderer = o.AddComponent<SkinnedMeshRenderer>();

        // With no parts to enclose, the bounds fall back to the object's own position with radius
        // 0.
        Assert.Equal((new Vector3(2f, 3f, 4f), 0f), renderer.WorldBounds);
    }

    [Fact]
    public void A_template_copy_carries_its_own_bones_and_shares_the_meshes()
    {
        var world = new World();
        SceneObject template = world.CreateTemplate("Figure");
        SkinnedMeshRenderer original = TwoBoneFigure(world, template);

        SceneObject copy = world.Instantiate(template);
        var renderer = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;

        // The copy's bones must be the objects of its own hierarchy. If they still pointed at the
        // template, moving the copy would leave its meshes behind.
        Assert.NotSame(original.Bones, renderer.Bones);
        Assert.Same(copy.Transform.Find("Left"), renderer.Bones[0]);
        Assert.Same(copy.Transform.Find("Right"), renderer.Bones[1]);
        Assert.Same(original.Meshes[0], renderer.Meshes[0]);

        // If both renderers shared one part list, this third part would raise the template's count
        // to 3.
        renderer.AddPart(PrimitiveMeshes.Get(PrimitiveMesh.Cube), copy.Transform);
        Assert.Equal(2, original.PartCount);
    }

    [Fact]
    public void A_silhouette_blackens_this_figure_only_and_white_brings_its_colours_back()
    {
        var world = new World();
        var shared = Material.Create("Figure", Color.White);
        SkinnedMeshRenderer shown = TwoBoneFigure(world, world.CreateObject("Shown"));
        SkinnedMeshRenderer other = TwoBoneFigure(world, world.CreateObject("Other"));
        shown.SharedMaterial = shared;
        other.SharedMaterial = shared;

        // Going through Material gives this renderer an instance of its own, which then also
        // appears as its SharedMaterial. Setting the colour on shared directly would blacken the
        // other figure as well.
        shown.Material.Color = Color.Black;

        Assert.Equal(Color.Black, shown.SharedMaterial!.DrawColor);
        Assert.NotSame(shared, shown.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, other.SharedMaterial);

        shown.Material.Color = Color.White;
        Assert.Equal(Color.White, shown.SharedMaterial.DrawColor);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
