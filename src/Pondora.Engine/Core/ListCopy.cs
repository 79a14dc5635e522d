using System.Buffers;

namespace Pondora.Engine;

/// <summary>
/// A copy of a list to walk while the list itself may change (a component destroyed during the walk, an
/// object started from another's Start), in an array borrowed from the shared pool and given back when the
/// walk ends: objects are made, woken and destroyed throughout a run, and a fresh array for each would be
/// garbage every time. Use it in a using statement; the copy holds no references once it is given back.
/// </summary>
internal readonly ref struct ListCopy<T>
{
    private readonly T[] _items;
    public readonly int Count;

    public ListCopy(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => new(_items, 0, Count);

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        if (Count == 0) return;
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
