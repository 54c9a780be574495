using System.Globalization;

/// <summary>
/// A time in seconds as "{0:00}:{1:00}" minutes and seconds, the fraction dropped: built again only
/// when the whole seconds change, so a clock shown every frame allocates once a second.
/// </summary>
public sealed class ClockText
{
    private int _seconds = -1;
    private string _text = "";

    public string Of(float seconds)
    {
        int whole = (int)seconds;
        if (whole != _seconds)
        {
            _seconds = whole;
            _text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
        }
        return _text;
    }
}
