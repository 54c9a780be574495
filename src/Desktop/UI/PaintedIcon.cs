using Funfair.Platform.UI;
using Raylib_cs;

namespace Funfair.Desktop.UI;

/// <summary>What a scratch texture holds: an icon painted opaque at a size, in a colour.</summary>
internal readonly record struct PaintedIcon(Icon? Icon, float Width, float Height, Color Color)
{
    // Field by field: Raylib's colour has no equality of its own, and the general one would box it.
    public bool Matches(in PaintedIcon other) =>
        ReferenceEquals(Icon, other.Icon) && Width == other.Width && Height == other.Height
        && Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A;
}
