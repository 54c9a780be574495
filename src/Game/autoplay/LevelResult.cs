using System.Globalization;

/// <summary>How one level went for the bot: what it ended in, the game time and frames it took, and the counters after.</summary>
public readonly record struct LevelResult(int Level, string Outcome, double GameSeconds, long Frames, int Cash, int Bricks)
{
    public const string Cleared = "cleared";
    public const string Failed = "failed";
    public const string Stuck = "stuck";

    public bool IsCleared => Outcome == Cleared;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}  {Outcome,-7}  {GameSeconds,7:0.0} s  {Frames,6} frames  cash {Cash}  bricks {Bricks}");
}
