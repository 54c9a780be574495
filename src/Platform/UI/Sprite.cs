namespace Funfair.Platform.UI;

/// <summary>
/// The picture of an image: an <see cref="UI.Icon"/> drawn from shapes, or an image file. A file
/// path is relative to the game's content folder; the renderer refuses paths that leave it.
/// </summary>
public sealed record Sprite
{
    internal Sprite(Icon icon) => Icon = icon;

    private Sprite(string texturePath) => TexturePath = texturePath;

    /// <summary>The icon drawn, or null for an image file.</summary>
    public Icon? Icon { get; }

    public string? TexturePath { get; }

    /// <summary>The shared sprite of an icon.</summary>
    public static Sprite FromIcon(Icon icon) => icon.Sprite;

    /// <summary>An image file inside the content folder; a rooted path or one with ".." parts is refused.</summary>
    public static Sprite FromFile(string relativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        if (Path.IsPathRooted(relativePath) || Array.IndexOf(relativePath.Split('/', '\\'), "..") >= 0)
        {
            throw new ArgumentException($"A sprite file must lie inside the content folder: \"{relativePath}\".", nameof(relativePath));
        }
        return new Sprite(relativePath);
    }

    public override string ToString() => TexturePath ?? Icon!.Name;
}
