/*
 * Checks icons built from simple shapes and the sprites that show them or name an image file.
 * IconBuilder collects shapes through chained calls and Build turns them into an Icon;
 * Sprite.FromIcon then gives the one sprite for that icon, while Sprite.FromFile accepts only
 * relative paths that stay inside the content folder. Shape coordinates run from 0 to 1 across the
 * icon, with y pointing down.
 */
using System.Numerics;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class SpriteTests
{
    [Fact]
    public void An_icon_has_one_shared_sprite_that_shows_it()
    {
        Icon dot = new IconBuilder("Dot").Disc(0.5f, 0.5f, 0.2f).Build();
        Assert.Same(Sprite.FromIcon(dot), Sprite.FromIcon(dot));
        Assert.Same(dot, Sprite.FromIcon(dot).Icon);
        Assert.Null(Sprite.FromIcon(dot).TexturePath);
        Assert.Equal("Dot", Sprite.FromIcon(dot).ToString());
    }

    [Fact]
    public void An_icon_needs_a_name_and_a_shape()
    {
        // A name without shapes and a shape with a blank name are both refused.
        Assert.Throws<ArgumentException>(() => new IconBuilder("Empty").Build());
        Assert.Throws<ArgumentException>(() => new Icon(" ", [IconShape.Disc(new Vector2(0.5f), 0.5f)]));
    }

    [Fact]
    public void An_icon_keeps_its_parts_in_order_with_their_shades()
    {
        Icon coin = new IconBuilder("Coin")
            .Disc(0.5f, 0.5f, 0.5f, IconShape.Detail)
            .Quad(new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f))
            .Build();

        Assert.Equal(new[] { IconShapeKind.Disc, IconShapeKind.Triangle, IconShapeKind.Triangle }, coin.Shapes.ToArray().Select(s => s.Kind));
        Assert.Equal((IconShape.Detail, 0.5f), (coin.Shapes[0].Shade, coin.Shapes[0].A));
        // The quad becomes two triangles, and the second takes the quad's first, third and fourth
        // corners.
        Assert.Equal((new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)), (coin.Shapes[2].P0, coin.Shapes[2].P1, coin.Shapes[2].P2));
    }

    public static TheoryData<string, bool> Overlaps => new()
    {
        { "one disc", false },
        { "two bars apart", false },
        { "a disc on a box", true },
        { "an arrow", true },
        { "a turned box reaching a disc", true },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void An_icon_knows_whether_its_parts_may_cover_each_other(string icon, bool overlap)
    {
        IconBuilder b = new(icon);
        // The result is dropped because each call adds its shapes to b itself, which is built
        // below. The bars span x 0.24 to 0.42 and 0.58 to 0.76, leaving a gap. The last arm serves
        // the turned box: upright, its 0.1 width near x 0.2 would miss the disc at 0.6 to 0.7, but
        // turned by 90 degrees its 0.5 length reaches it.
        _ = icon switch
        {
            "one disc" => b.Disc(0.5f, 0.5f, 0.5f),
            "two bars apart" => b.RoundBox(0.24f, 0.18f, 0.18f, 0.64f, 0.3f).RoundBox(0.58f, 0.18f, 0.18f, 0.64f, 0.3f),
            "a disc on a box" => b.Box(0.1f, 0.1f, 0.8f, 0.8f).Disc(0.5f, 0.5f, 0.1f),
            "an arrow" => b.Arrow(0),
            _ => b.RotatedBox(new(0.2f, 0.2f), new(0.1f, 0.5f), new(0.05f, 0f), -90f).Disc(0.65f, 0.2f, 0.05f),
        };
        Assert.Equal(overlap, b.Build().PartsOverlap);
    }

    [Fact]
    public void A_built_arrow_points_the_way_it_was_turned()
    {
        Icon right = new IconBuilder("Right").Arrow(0).Build();
        Icon down = new IconBuilder("Down").Arrow(1).Build();
        Assert.Equal(new Vector2(0.9f, 0.5f), right.Shapes[2].P1);
        // One step is a quarter turn about the centre, taking the tip from (0.9, 0.5) to (0.5,
        // 0.9). Rotation can leave rounding errors, so five decimals are compared.
        Vector2 tip = down.Shapes[2].P1;
        Assert.Equal(0.5f, tip.X, 5);
        Assert.Equal(0.9f, tip.Y, 5);
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../secret.png")]
    [InlineData("icons/../../x.png")]
    [InlineData("icons\\..\\..\\x.png")]
    [InlineData(" ")]
    public void File_sprites_outside_the_content_folder_are_refused(string path)
    {
        // Absolute paths, climbing with either kind of slash and blank names all throw, including
        // a path that first enters a folder and then climbs out past it.
        Assert.Throws<ArgumentException>(() => Sprite.FromFile(path));
    }

    [Fact]
    public void A_file_sprite_keeps_its_relative_path()
    {
        Sprite s = Sprite.FromFile("icons/rides/wheel.png");
        Assert.Equal(("icons/rides/wheel.png", (Icon?)null), (s.TexturePath, s.Icon));
    }
}
