namespace Funfair.Platform.UI;

/// <summary>
/// A picture drawn from shapes, owned by whoever defines it (the game's icons live with its
/// content); the window draws any icon the same way, part by part in order, in the largest square
/// centred in the image. An icon never changes once made, so one can be shared by every world.
/// </summary>
public sealed class Icon
{
    private readonly IconShape[] _shapes;

    public Icon(string name, ReadOnlySpan<IconShape> shapes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (shapes.IsEmpty) throw new ArgumentException($"The icon \"{name}\" has no shapes.", nameof(shapes));
        Name = name;
        _shapes = shapes.ToArray();
        PartsOverlap = AnyOverlap(_shapes);
        Sprite = new Sprite(this);
    }

    public string Name { get; }

    public ReadOnlySpan<IconShape> Shapes => _shapes;

    /// <summary>
    /// Whether some parts may cover others. Drawn translucent, such an icon would show the
    /// overlaps darker, so the window draws it opaque first and then at its alpha.
    /// </summary>
    public bool PartsOverlap { get; }

    /// <summary>The one sprite that shows this icon, handed out by <see cref="Sprite.FromIcon"/>.</summary>
    internal Sprite Sprite { get; }

    public override string ToString() => Name;

    private static bool AnyOverlap(IconShape[] shapes)
    {
        for (int i = 0; i < shapes.Length; i++)
        {
            (var minI, var maxI) = shapes[i].Bounds();
            for (int j = i + 1; j < shapes.Length; j++)
            {
                (var minJ, var maxJ) = shapes[j].Bounds();
                if (minI.X < maxJ.X && minJ.X < maxI.X && minI.Y < maxJ.Y && minJ.Y < maxI.Y) return true;
            }
        }
        return false;
    }
}
