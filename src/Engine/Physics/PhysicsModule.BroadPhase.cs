namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    /// <summary>Colliders wider than this along x are kept in a short list of their own, so the sorted ones stay narrow.</summary>
    private const float LargeWidth = 8f;

    private Collider[] _static = [];
    private int _staticCount;
    private float _staticMaxWidth;
    private bool _staticDirty = true;
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _active = new();

    /// <summary>
    /// Splits the colliders into moving ones (bodies and movers, few) and still ones, and keeps the
    /// still ones sorted by their lowest x (insertion sort: they barely change between steps), so
    /// a box query finds its candidates by two binary searches.
    /// </summary>
    private void PrepareBroadPhase()
    {
        if (_staticDirty)
        {
            _active.Clear();
            _large.Clear();
            if (_static.Length < _colliders.Count) _static = new Collider[Math.Max(16, _colliders.Count * 2)];
            Array.Clear(_static);
            _staticCount = 0;
            foreach (var c in _colliders)
            {
                if (c.Entry!.Active) _active.Add(c);
                else if (c.Shape.Bounds.Max.X - c.Shape.Bounds.Min.X > LargeWidth) _large.Add(c);
                else _static[_staticCount++] = c;
            }
            _staticDirty = false;
        }
        float maxWidth = 0f;
        for (int i = 0; i < _staticCount; i++)
        {
            var item = _static[i];
            var b = item.Shape.Bounds;
            if (b.Max.X - b.Min.X > maxWidth) maxWidth = b.Max.X - b.Min.X;
            float key = b.Min.X;
            int j = i - 1;
            while (j >= 0 && _static[j].Shape.Bounds.Min.X > key)
            {
                _static[j + 1] = _static[j];
                j--;
            }
            _static[j + 1] = item;
        }
        _staticMaxWidth = maxWidth;
    }

    /// <summary>Every live collider whose bounds meet the box (cleared first). Shapes must be fresh.</summary>
    internal void Candidates(in Aabb box, List<Collider> into)
    {
        into.Clear();
        if (_staticDirty) PrepareBroadPhase();
        int lo = FirstWithMinX(box.Min.X - _staticMaxWidth);
        for (int i = lo; i < _staticCount; i++)
        {
            var c = _static[i];
            if (c.Shape.Bounds.Min.X > box.Max.X) break;
            if (c.Shape.Bounds.Intersects(box)) into.Add(c);
        }
        foreach (var c in _large)
            if (c.Shape.Bounds.Intersects(box)) into.Add(c);
        foreach (var c in _active)
            if (c.Shape.Bounds.Intersects(box)) into.Add(c);
    }

    /// <summary>Index of the first still collider whose lowest x is at least <paramref name="x"/>.</summary>
    private int FirstWithMinX(float x)
    {
        int lo = 0, hi = _staticCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_static[mid].Shape.Bounds.Min.X < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
