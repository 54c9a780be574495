namespace Funfair.Platform.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: how long it runs, whether it repeats, and which state
/// follows when a non-repeating state ends (none: it holds its last pose). A definition, shared
/// by the copies of a template.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length, bool loop, string? next)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A state's length is 0 or more seconds.");
        Name = name;
        Length = length;
        Loop = loop;
        Next = next;
    }

    public string Name { get; }

    /// <summary>Seconds of one run of the state at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public string? Next { get; }
}
