namespace Pondora.Engine;

/// <summary>
/// A copy of a list to walk while the list itself may change (a component destroyed during the walk, an
/// object started from another's Start), in an array lent by a small store of spare arrays kept for each
/// thread and given back when the walk ends: objects are made, woken and destroyed throughout a run, and a
/// fresh array for each would be garbage every time. Walks inside walks (a tree destroyed child by child)
/// each get their own array. Use it in a using statement; a given-back array holds no references.
/// </summary>
internal readonly ref struct ListCopy<T>
{
    private const int MaxSpare = 16;
    [ThreadStatic] private static T[][] _spare;
    [ThreadStatic] private static int _spareCount;

    private readonly T[] _items;
    public readonly int Count;

    public ListCopy(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? Array.Empty<T>() : Borrow(Count);
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => new(_items, 0, Count);

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        if (Count == 0) return;
        Array.Clear(_items, 0, Count);
        var spare = _spare ??= new T[MaxSpare][];
        if (_spareCount < MaxSpare) spare[_spareCount++] = _items;
    }

    private static T[] Borrow(int n)
    {
        var spare = _spare;
        for (int i = _spareCount - 1; i >= 0; i--)
        {
            var a = spare[i];
            if (a.Length < n) continue;
            spare[i] = spare[--_spareCount];
            spare[_spareCount] = null;
            return a;
        }
        return new T[Math.Max(16, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n))];
    }
}
