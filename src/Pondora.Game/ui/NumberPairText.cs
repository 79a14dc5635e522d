namespace UI;

/// <summary>
/// A text of two numbers between fixed words ("Level 3/10", "You have 2/5 left"), written again only when one
/// of the numbers changed, for texts a screen works out every frame.
/// </summary>
public sealed class NumberPairText
{
    private readonly string _before, _between, _after;
    private int _a, _b;
    private string _text;

    public NumberPairText(string before, string between, string after = "")
    {
        _before = before ?? "";
        _between = between ?? "";
        _after = after ?? "";
    }

    /// <summary>The text for the two numbers, the same string as last time when neither changed.</summary>
    public string For(int a, int b)
    {
        if (_text == null || a != _a || b != _b)
        {
            (_a, _b) = (a, b);
            _text = _before + a.ToString() + _between + b.ToString() + _after;
        }
        return _text;
    }
}
