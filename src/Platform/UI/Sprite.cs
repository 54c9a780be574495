namespace Funfair.Platform.UI;

/// <summary>
/// The picture of an image: one of the icons drawn in code, or an image file. A file path is
/// relative to the game's content folder; the renderer refuses paths that leave it.
/// </summary>
public sealed record Sprite
{
    private static readonly Sprite[] Icons = CreateIcons();

    private Sprite(IconKind icon, string? texturePath)
    {
        Icon = icon;
        TexturePath = texturePath;
    }

    /// <summary>The icon drawn, or <see cref="IconKind.None"/> for an image file.</summary>
    public IconKind Icon { get; }

    public string? TexturePath { get; }

    /// <summary>The shared sprite of an icon.</summary>
    public static Sprite FromIcon(IconKind icon) =>
        icon == IconKind.None ? throw new ArgumentException("An icon sprite needs an icon.", nameof(icon)) : Icons[(int)icon];

    /// <summary>An image file inside the content folder; a rooted path or one with ".." parts is refused.</summary>
    public static Sprite FromFile(string relativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        if (Path.IsPathRooted(relativePath) || Array.IndexOf(relativePath.Split('/', '\\'), "..") >= 0)
        {
            throw new ArgumentException($"A sprite file must lie inside the content folder: \"{relativePath}\".", nameof(relativePath));
        }
        return new Sprite(IconKind.None, relativePath);
    }

    public override string ToString() => TexturePath ?? Icon.ToString();

    private static Sprite[] CreateIcons()
    {
        IconKind[] kinds = Enum.GetValues<IconKind>();
        var icons = new Sprite[kinds.Length];
        foreach (IconKind kind in kinds) icons[(int)kind] = new Sprite(kind, null);
        return icons;
    }
}
