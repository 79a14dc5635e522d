namespace UI;

/// <summary>
/// The text of a number shown every frame (a counter on a HUD or a profile card, a price on a card), formatted
/// again only when the number changed: a label that formats its value on each frame would hand the collector a
/// string a frame.
/// </summary>
public sealed class NumberText
{
    private readonly string _format, _prefix, _suffix;
    private readonly IFormatProvider _culture;
    private int _value;
    private string _text;

    /// <param name="format">A .NET number format ("N0" for thousands separators); null for plain digits.</param>
    /// <param name="suffix">Written after the number ("m" of a distance, with its space).</param>
    /// <param name="culture">The culture the number is written in; null for the player's own.</param>
    /// <param name="prefix">Written before the number ("IQ: ").</param>
    public NumberText(string format = null, string suffix = "", IFormatProvider culture = null, string prefix = "")
    {
        _format = format;
        _suffix = suffix ?? "";
        _prefix = prefix ?? "";
        _culture = culture;
    }

    /// <summary>The text for <paramref name="value"/>, the same string as last time when it has not changed.</summary>
    public string For(int value)
    {
        if (_text == null || value != _value)
        {
            _value = value;
            _text = _prefix + value.ToString(_format, _culture) + _suffix;
        }
        return _text;
    }
}
