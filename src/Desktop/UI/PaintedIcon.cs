using Funfair.Desktop.Rendering;
using Funfair.Platform.UI;
using Raylib_cs;

namespace Funfair.Desktop.UI;

/// <summary>What a scratch texture holds: an icon painted opaque at a size, in a colour.</summary>
internal readonly record struct PaintedIcon(Icon? Icon, float Width, float Height, Color Color)
{
    public bool Matches(in PaintedIcon other) =>
        ReferenceEquals(Icon, other.Icon) && Width == other.Width && Height == other.Height && RaylibSpace.Same(Color, other.Color);
}
