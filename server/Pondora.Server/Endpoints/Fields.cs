using Microsoft.Extensions.Primitives;

namespace Pondora.Server.Endpoints;

/// <summary>Reading the values of a request (query or form), each given at most once.</summary>
public static class Fields
{
    public const int MaxIdChars = 64;
    public const int MaxPasswordChars = 128;

    /// <summary>The value of a key given once; null when the key is missing or repeated.</summary>
    public static string One(StringValues values) => values.Count == 1 ? values[0] : null;

    public static bool IsId(string text) => !string.IsNullOrEmpty(text) && text.Length <= MaxIdChars && !HasControl(text);

    public static bool IsPassword(string text) => text != null && text.Length <= MaxPasswordChars;

    /// <summary>A name a player gives: not blank, not too long, no control characters.</summary>
    public static bool IsName(string text, int maxChars) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= maxChars && !HasControl(text);

    private static bool HasControl(string text)
    {
        foreach (char c in text) if (char.IsControl(c)) return true;
        return false;
    }
}
