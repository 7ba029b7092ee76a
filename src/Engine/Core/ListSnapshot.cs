using System.Buffers;

namespace Pawsville.Engine.Core;

/// <summary>
/// A copy of a list's items to walk while the list may change, held in an array borrowed from
/// the shared pool and given back on dispose, so walking a changing list allocates nothing once
/// the pool holds arrays of that size.
/// </summary>
internal readonly struct ListSnapshot<T> : IDisposable
{
    private readonly T[] _items;

    public ListSnapshot(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (_items.Length == 0) return;
        Array.Clear(_items, 0, Count); // the pool must not keep objects alive
        ArrayPool<T>.Shared.Return(_items);
    }
}
