using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// What a click on a button by name meets: the button's centre on screen (pixels, y down), or why a
/// pointer could not press it there.
/// </summary>
public readonly record struct ClickTarget(Vector2 Centre, string? Refusal)
{
    public bool CanClick => Refusal is null;

    public static ClickTarget At(Vector2 centre) => new(centre, null);

    public static ClickTarget Refused(string reason) => new(default, reason);
}
