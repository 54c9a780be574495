using System.Globalization;

namespace Funfair.Desktop.Commands;

/// <summary>The counts the soak watches at one moment: what a leak would make grow.</summary>
public readonly record struct SoakSample(int Minute, int Objects, int TimedCalls, int Sequences, int Tweens, int Bodies, long ManagedBytes)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"minute {Minute}  objects {Objects}  timed calls {TimedCalls}  sequences {Sequences}  tweens {Tweens}  bodies {Bodies}  managed {ManagedBytes / (1024.0 * 1024.0):0.0} MB");
}
