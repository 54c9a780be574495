namespace Funfair.Platform.Animation;

/// <summary>What a clip player does when its clip reaches the end.</summary>
public enum ClipWrapMode
{
    /// <summary>Applies the last pose and stops.</summary>
    Once,

    /// <summary>Starts over.</summary>
    Loop,

    /// <summary>Plays backwards to the start, then forwards again.</summary>
    PingPong,

    /// <summary>Holds the last pose and keeps playing until stopped.</summary>
    ClampForever,
}
