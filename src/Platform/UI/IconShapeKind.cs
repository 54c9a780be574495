namespace Funfair.Platform.UI;

/// <summary>The kinds of part an <see cref="Icon"/> is made of; see <see cref="IconShape"/> for what each reads.</summary>
public enum IconShapeKind
{
    Disc,
    Ring,
    Box,
    RoundBox,
    Line,
    Triangle,
    RotatedBox,
}
