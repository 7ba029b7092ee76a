namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Indices of this frame's draws sorted by a key (ties by index, so the order is the same every
/// frame). Its arrays grow as needed and are reused, so sorting allocates nothing per frame.
/// </summary>
internal sealed class DrawOrder
{
    private Entry[] _entries = new Entry[256];
    private static readonly IComparer<Entry> ByKey = new EntryComparer();

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(float key, int index)
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[Count++] = new Entry(key, index);
    }

    /// <summary>Smallest key first.</summary>
    public void Sort() => Array.Sort(_entries, 0, Count, ByKey);

    public int Index(int position) => _entries[position].Index;

    private readonly record struct Entry(float Key, int Index);

    private sealed class EntryComparer : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            int c = a.Key.CompareTo(b.Key);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }
}
