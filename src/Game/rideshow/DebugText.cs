using System.Globalization;

namespace RideShow;

/// <summary>
/// The motion measure as the debug log shows it, to one decimal. The rides log a measure every
/// second or so; the texts of everyday measures (0.0 to 99.9) are made once, so logging them
/// allocates nothing.
/// </summary>
internal static class DebugText
{
    private const int Tenths = 1000;
    private static readonly Lazy<string[]> Table = new(static () =>
    {
        var texts = new string[Tenths];
        for (int i = 0; i < Tenths; i++) texts[i] = (i / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        return texts;
    });

    public static string Of(float value)
    {
        float tenths = MathF.Round(value * 10f);
        return tenths is >= 0f and < Tenths ? Table.Value[(int)tenths] : value.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
