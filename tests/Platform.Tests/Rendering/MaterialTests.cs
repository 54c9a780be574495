/*
 * Covers how renderers share or copy materials and how a material answers for its properties.
 * SharedMaterial hands out the stored reference, whereas reading Material puts a private copy in
 * its place on first use and then keeps returning that copy. Because this getter changes the
 * renderer, the order of reads and writes in these tests matters. The rest checks property
 * defaults, the queue that decides blending, and the alpha a renderer holds for itself.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Rendering;

public class MaterialTests
{
    private static MeshRenderer AddRenderer(World world, string name, Material material)
    {
        MeshRenderer renderer = world.CreateObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void Reading_the_material_copies_it_once_for_that_renderer()
    {
        var world = new World();
        var shared = Material.Create("Paint", Color.Red);
        MeshRenderer a = AddRenderer(world, "a", shared);
        MeshRenderer b = AddRenderer(world, "b", shared);

        Material own = a.Material;
        own.Color = Color.Blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        // The copy has replaced the renderer's stored material, which is why SharedMaterial now
        // gives it too.
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Paint (Instance)", own.Name);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void Assigning_a_material_uses_it_as_it_is_until_the_next_read()
    {
        var world = new World();
        var fade = new Material("Path") { AlphaProperty = "_Alpha", RenderQueue = Material.DefaultTransparentQueue };
        MeshRenderer r = AddRenderer(world, "line", Material.Create("Old", Color.White));

        r.Material = fade;
        Assert.Same(fade, r.SharedMaterial);
        // The renderer still holds fade itself, so a later change to it shows through. Reading
        // r.Material below ends that link and carries over the 0.25 already set.
        fade.SetFloat("_Alpha", 0.25f);
        Assert.Equal(0.25f, r.SharedMaterial!.DrawColor.A);

        Material own = r.Material;
        Assert.NotSame(fade, own);
        Assert.Equal(0.25f, own.GetFloat("_Alpha"));
    }

    [Fact]
    public void A_template_copy_shares_the_material_until_it_reads_its_own()
    {
        var world = new World();
        SceneObject template = world.CreateTemplate("Ghost");
        var ghost = new Material("Ghost") { ColorProperty = "_Color0" };
        template.AddComponent<MeshRenderer>().SharedMaterial = ghost;

        MeshRenderer first = world.Instantiate(template).GetComponent<MeshRenderer>()!;
        MeshRenderer second = world.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(ghost, first.SharedMaterial);

        first.Material.SetColor("_Color0", Color.White.WithAlpha(0.2f));

        Assert.Equal(0.2f, first.Material.DrawColor.A, 5);
        // This read makes another private copy, taken from the untouched ghost, so its alpha is
        // still 1.
        Assert.Equal(1f, second.Material.DrawColor.A);
        Assert.Equal(1f, ghost.GetColor("_Color0").A);
    }

    [Fact]
    public void Properties_read_defaults_until_set()
    {
        var m = new Material("Plain") { AlphaProperty = "_Alpha" };

        Assert.False(m.HasProperty("_Color"));
        // Unset properties have no common default: the colour reads white, _Alpha 1, _Glossiness 0
        // and the emission black.
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(1f, m.GetFloat("_Alpha"));
        Assert.Equal(0f, m.GetFloat("_Glossiness"));
        Assert.Equal(Color.Black, m.Emission);

        m.SetFloat("_Alpha", -0.05f);
        Assert.True(m.HasProperty("_Alpha"));
        // A negative alpha can be set, but DrawColor raises it to 0.
        Assert.Equal(0f, m.DrawColor.A);
    }

    /// <summary>
    /// The change to blending lies above 2450 and no later than 2500.
    /// </summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2002, false)]
    [InlineData(2450, false)]
    [InlineData(2500, true)]
    [InlineData(3000, true)]
    public void The_render_queue_decides_blending(int queue, bool transparent)
    {
        Assert.Equal(transparent, new Material { RenderQueue = queue }.IsTransparent);
    }

    [Fact]
    public void The_colour_shortcut_follows_the_named_colour_property()
    {
        var m = new Material { ColorProperty = "_Color0" };
        m.Color = Color.Green;

        Assert.Equal(Color.Green, m.GetColor("_Color0"));
        Assert.False(m.HasProperty("_Color"));
    }

    /// <summary>
    /// Values are held to 0..1, and NaN, which an ordinary clamp would let through, counts as fully
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_renderers_alpha_fades_it_alone_and_leaves_the_shared_material_as_it_is(float set, float expected)
    {
        var world = new World();
        var shared = Material.Create("Paint", Color.Red);
        MeshRenderer faded = AddRenderer(world, "faded", shared);
        MeshRenderer other = AddRenderer(world, "other", shared);
        faded.Alpha = set;
        Assert.Equal(expected, faded.Alpha);
        Assert.Equal(1f, other.Alpha);
        Assert.Same(shared, faded.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);

        // The alpha belongs to the component and not to the material, so a copied object carries
        // it along.
        SceneObject copy = world.Instantiate(faded.SceneObject);
        Assert.Equal(expected, copy.GetComponent<MeshRenderer>()!.Alpha);
    }
}
