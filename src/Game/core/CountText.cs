using System.Globalization;

/// <summary>
/// The decimal text of a number that a label shows every frame: built again only when the number
/// changes, so an unchanged figure costs no allocation.
/// </summary>
public sealed class CountText
{
    private int _value;
    private string _text = "0";

    public string Of(int value)
    {
        if (value != _value)
        {
            _value = value;
            _text = value.ToString(CultureInfo.InvariantCulture);
        }
        return _text;
    }
}
