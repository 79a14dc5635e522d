using System.Runtime.CompilerServices;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The lines of multi-line texts as strings of their own, kept from the frame before: a text that moves every
/// frame (a label over something in the world) is laid out again each frame, and cutting its lines out afresh
/// would make new strings every time. A piece is known by the text it was cut from (that very string), its start
/// and its length; pieces not asked for in a frame are let go with the frame after.
/// </summary>
public sealed class LinePieces
{
    private readonly record struct Key(string Text, int Start, int Length);

    private sealed class ByReference : IEqualityComparer<Key>
    {
        public bool Equals(Key a, Key b) => ReferenceEquals(a.Text, b.Text) && a.Start == b.Start && a.Length == b.Length;
        public int GetHashCode(Key k) => HashCode.Combine(RuntimeHelpers.GetHashCode(k.Text), k.Start, k.Length);
    }

    private static readonly ByReference Comparer = new();
    private Dictionary<Key, string> _now = new(Comparer), _before = new(Comparer);

    /// <summary>The piece of <paramref name="text"/>; the text itself when the piece is all of it.</summary>
    public string Of(string text, int start, int length)
    {
        if (start == 0 && length == text.Length) return text;
        var key = new Key(text, start, length);
        if (_now.TryGetValue(key, out var piece)) return piece;
        if (!_before.Remove(key, out piece)) piece = text.Substring(start, length);
        _now[key] = piece;
        return piece;
    }

    /// <summary>Starts a new frame: pieces not asked for since the last turn are forgotten at the next.</summary>
    public void Turn()
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
    }
}
