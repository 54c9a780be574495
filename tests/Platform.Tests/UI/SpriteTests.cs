using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class SpriteTests
{
    [Fact]
    public void Icon_sprites_are_shared_and_need_an_icon()
    {
        Assert.Same(Sprite.FromIcon(IconKind.Star), Sprite.FromIcon(IconKind.Star));
        Assert.Equal(IconKind.Coin, Sprite.FromIcon(IconKind.Coin).Icon);
        Assert.Null(Sprite.FromIcon(IconKind.Coin).TexturePath);
        Assert.Throws<ArgumentException>(() => Sprite.FromIcon(IconKind.None));
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../secret.png")]
    [InlineData("icons/../../x.png")]
    [InlineData("icons\\..\\..\\x.png")]
    [InlineData(" ")]
    public void File_sprites_outside_the_content_folder_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => Sprite.FromFile(path));
    }

    [Fact]
    public void A_file_sprite_keeps_its_relative_path()
    {
        Sprite s = Sprite.FromFile("icons/rides/wheel.png");
        Assert.Equal(("icons/rides/wheel.png", IconKind.None), (s.TexturePath, s.Icon));
    }
}
