using System.Buffers;
using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    private const int MaxTouches = 8192;

    /// <summary>Pairs made ahead, so the overlaps a walk through a level starts come from the pool and not the heap.</summary>
    private const int PooledPairs = 128;

    private readonly Dictionary<ulong, ColliderPair> _pairs = new(PooledPairs);
    private readonly List<ColliderPair> _livePairs = new(PooledPairs);
    private readonly Stack<ColliderPair> _pairPool = new(PooledPairs);
    private readonly List<ColliderPair> _deadPairs = new(ScratchCapacity);
    private readonly List<ColliderPair> _enters = new(ScratchCapacity), _stays = new(ScratchCapacity), _exits = new(ScratchCapacity);
    private readonly List<Touch> _touches = new(ScratchCapacity);

    /// <summary>Overlapping pairs being watched now (trigger and contact).</summary>
    public int PairCount => _livePairs.Count;

    /// <summary>Finds this step's overlaps: each moving collider against the candidates its bounds meet, then the touches seen while moving; pairs not seen end.</summary>
    private void UpdatePairs()
    {
        float margin = ContactOffset;
        for (int i = 0; i < _active.Count; i++)
        {
            var a = _active[i];
            Candidates(a.Shape.Bounds.Expanded(margin), _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var b = _candidates[k];
                // Two moving colliders meet twice; the one later in the list takes the pair.
                if (b == a || (b.Entry!.Active && b.Entry.Slot < a.Entry!.Slot)) continue;
                Consider(a, b, false, default, default);
            }
        }
        for (int i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            if (t.A.Entry is { Registered: true } ea && ea.Collider == t.A && t.B.Entry is { Registered: true } eb && eb.Collider == t.B)
                Consider(t.A, t.B, true, t.Point, t.Normal);
        }
        for (int i = _livePairs.Count - 1; i >= 0; i--)
        {
            var p = _livePairs[i];
            if (p.Stamp == StepCount) continue;
            Detach(p);
            if (p.ToldA || p.ToldB) _exits.Add(p);
        }
    }

    /// <summary>Tests one candidate pair and starts, renews or keeps it.</summary>
    private void Consider(Collider a, Collider b, bool seen, Vector3 point, Vector3 normal)
    {
        var ea = a.Entry!;
        var eb = b.Entry!;
        if (!ea.Active && !eb.Active) return;
        if (a.OwnerField == b.OwnerField) return;
        if (ea.Body is not null && ea.Body == eb.Body) return;
        if (a is CharacterMover && b.OwnerField!.IsChildOf(a.OwnerField!)) return;
        if (b is CharacterMover && a.OwnerField!.IsChildOf(b.OwnerField!)) return;
        bool trigger = a.TriggerFlag || b.TriggerFlag;
        ulong key = ColliderPair.MakeKey(ea.Id, eb.Id);
        _pairs.TryGetValue(key, out var pair);
        if (pair is not null && pair.Stamp == StepCount && pair.Trigger == trigger) return;
        if (JointSeparates(a, b)) return;
        if (ea.Id > eb.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
        }
        if (!seen)
        {
            if (!NarrowPhase.Test(a.Shape, b.Shape, trigger ? 0f : ContactOffset, out normal, out float depth, out point)) return;
            if (trigger && depth <= 0f) return;
        }
        if (pair is not null && pair.Trigger != trigger)
        {
            Detach(pair);
            if (pair.ToldA || pair.ToldB) _exits.Add(pair);
            pair = null;
        }
        if (pair is null)
        {
            pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ColliderPair();
            pair.Reset(a, b, key, trigger);
            pair.Index = _livePairs.Count;
            _livePairs.Add(pair);
            _pairs[key] = pair;
            pair.EntryA = a.Entry!;
            pair.EntryB = b.Entry!;
            pair.EntryA.AddPair(pair);
            pair.EntryB.AddPair(pair);
            _enters.Add(pair);
        }
        else if (trigger) _stays.Add(pair);
        pair.Stamp = StepCount;
        pair.Point = point;
        pair.Normal = normal;
    }

    /// <summary>Takes a pair out of every list; it is recycled at the next step once no event refers to it.</summary>
    private void Detach(ColliderPair p)
    {
        if (!p.Alive) return;
        p.Alive = false;
        _pairs.Remove(p.Key);
        int last = _livePairs.Count - 1;
        var moved = _livePairs[last];
        _livePairs[p.Index] = moved;
        moved.Index = p.Index;
        _livePairs.RemoveAt(last);
        p.Index = -1;
        p.EntryA!.RemovePair(p);
        p.EntryB!.RemovePair(p);
        _deadPairs.Add(p);
    }

    private void FillPairPool()
    {
        while (_pairPool.Count + _livePairs.Count + _deadPairs.Count < PooledPairs) _pairPool.Push(new ColliderPair());
    }

    private void RecycleDeadPairs()
    {
        foreach (var p in _deadPairs)
        {
            p.A = p.B = null!;
            p.EntryA = p.EntryB = null;
            _pairPool.Push(p);
        }
        _deadPairs.Clear();
    }

    /// <summary>A collider left: each of its pairs ends and the other side hears of it now (or right after its queued enter).</summary>
    private void EndPairsOf(Collider c)
    {
        var entry = c.Entry!;
        int count = entry.PairCount;
        if (count == 0) return;
        // The exits below may end more pairs, so the ended ones are copied out first.
        var ended = ArrayPool<ColliderPair>.Shared.Rent(count);
        try
        {
            int n = 0;
            for (var p = entry.FirstPair; p is not null && n < count; p = p.NextOf(entry)) ended[n++] = p;
            for (int i = 0; i < n; i++)
            {
                var p = ended[i];
                Detach(p);
                if (c == p.A) p.OwedExitB = !p.ToldB; else p.OwedExitA = !p.ToldA;
            }
            for (int i = 0; i < n; i++)
            {
                var p = ended[i];
                bool otherIsA = c != p.A;
                if (otherIsA ? p.ToldA : p.ToldB) DeliverSide(p, otherIsA, EventKind.Exit);
            }
        }
        finally
        {
            Array.Clear(ended, 0, count);
            ArrayPool<ColliderPair>.Shared.Return(ended);
        }
    }

    /// <summary>Notes the triggers a mover's capsule overlaps after one of its move steps.</summary>
    internal void RecordMoverTouches(CharacterMover mover) => RecordTriggerTouches(mover);

    /// <summary>Notes the triggers a moving body's colliders overlap in one substep.</summary>
    private void RecordBodyTouches(BodyEntry e)
    {
        for (int i = 0; i < e.Colliders.Count; i++) RecordTriggerTouches(e.Colliders[i]);
    }

    private void RecordTriggerTouches(Collider mover)
    {
        if (_touches.Count >= MaxTouches) return;
        var body = mover.Entry?.Body;
        Candidates(mover.Shape.Bounds, _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var other = _candidates[i];
            if (other == mover || !(other.TriggerFlag || mover.TriggerFlag)) continue;
            if (body is not null && other.Entry!.Body == body) continue;
            if (NarrowPhase.Test(mover.Shape, other.Shape, 0f, out var n, out float depth, out var p) && depth > 0f)
                _touches.Add(new Touch(mover, other, p, n));
        }
    }

    /// <summary>Notes a touch seen while moving; it counts as an overlap in the next pair update.</summary>
    internal void RecordTouch(Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        if (_touches.Count < MaxTouches) _touches.Add(new Touch(a, b, point, normal));
    }
}
