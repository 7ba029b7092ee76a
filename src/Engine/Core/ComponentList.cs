namespace Pawsville.Engine.Core;

/// <summary>
/// A list of components called each frame, safe to change while it is being walked: removals
/// leave a hole that is closed after the walk, additions go to the end and are reached in the
/// same walk only when added before it starts.
/// </summary>
internal sealed class ComponentList
{
    private readonly int _slot;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public ComponentList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if (c.ListSlots[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        c.ListSlots[_slot] = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int i = c.ListSlots[_slot];
        if (i < 0) return;
        _items[i] = null;
        c.ListSlots[_slot] = -1;
        _holes++;
        if (_walking == 0) Compact();
    }

    /// <summary>Calls <paramref name="call"/> on every member present when the walk began.</summary>
    public void ForEach(Action<Component> call, Action<Component, Exception> onError)
    {
        _walking++;
        int n = _count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c is null) continue;
                try { call(c); }
                catch (Exception e) { onError(c, e); }
            }
        }
        finally
        {
            if (--_walking == 0 && _holes > 0) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            c.ListSlots[_slot] = w;
            _items[w++] = c;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
