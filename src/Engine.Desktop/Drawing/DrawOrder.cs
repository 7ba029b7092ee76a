namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Indices of this frame's draws sorted by a key, ties by index (so the order is the same every
/// frame). Each entry is one 64-bit number, the key's order-preserving bits above the index, so
/// the sort is a plain sort of numbers: no comparer, and nothing allocated per frame.
/// </summary>
internal sealed class DrawOrder
{
    private long[] _entries = new long[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(float key, int index)
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[Count++] = ((long)OrderedBits(key) << 32) | (uint)index;
    }

    /// <summary>Smallest key first.</summary>
    public void Sort() => Array.Sort(_entries, 0, Count);

    public int Index(int position) => (int)(uint)_entries[position];

    /// <summary>The float's bits as an int that sorts the way the floats do (negative ones included).</summary>
    internal static int OrderedBits(float key)
    {
        int bits = BitConverter.SingleToInt32Bits(key == 0f ? 0f : key); // -0 sorts as 0
        return bits ^ ((bits >> 31) & 0x7FFFFFFF);
    }
}
