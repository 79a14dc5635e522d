namespace UI;

/// <summary>
/// The text of a number shown every frame (a counter on a HUD or a profile card), formatted again only when
/// the number changed: a label that formats its value on each frame would hand the collector a string a frame.
/// </summary>
public sealed class NumberText
{
    private readonly string _format, _suffix;
    private int _value;
    private string _text;

    /// <param name="format">A .NET number format ("N0" for thousands separators); null for plain digits.</param>
    /// <param name="suffix">Written after the number ("m" of a distance, with its space).</param>
    public NumberText(string format = null, string suffix = "")
    {
        _format = format;
        _suffix = suffix ?? "";
    }

    /// <summary>The text for <paramref name="value"/>, the same string as last time when it has not changed.</summary>
    public string For(int value)
    {
        if (_text == null || value != _value)
        {
            _value = value;
            _text = value.ToString(_format) + _suffix;
        }
        return _text;
    }
}
