namespace Funfair.Platform.Animation;

/// <summary>What an <see cref="Animator"/> is playing: the state and how far into it.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float time)
    {
        Name = state?.Name ?? "";
        Length = state?.Length ?? 0f;
        Loop = state?.Loop ?? false;
        NormalizedTime = state is null ? 0f : state.Length > 0f ? time / state.Length : 1f;
    }

    /// <summary>The state's name, "" when the animator has no state.</summary>
    public string Name { get; }

    /// <summary>Seconds of one run of the state.</summary>
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Runs of the state so far: the integer part counts completed loops; a state that has ended reads 1 or more.</summary>
    public float NormalizedTime { get; }

    /// <summary>Where the pose is within one run, 0..1: the fraction of a loop, or the clamped time of a state that plays once.</summary>
    public float Phase => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0f, 1f);

    public bool IsName(string name) => Name == name;
}
