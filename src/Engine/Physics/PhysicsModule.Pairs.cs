using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    private const int MaxTouches = 8192;

    private readonly Dictionary<ulong, ColliderPair> _pairs = new();
    private readonly List<ColliderPair> _livePairs = new();
    private readonly Stack<ColliderPair> _pairPool = new();
    private readonly List<ColliderPair> _deadPairs = new();
    private readonly List<ColliderPair> _enters = new(), _stays = new(), _exits = new();
    private readonly List<Touch> _touches = new();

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
            a.Entry!.Pairs.Add(pair);
            b.Entry!.Pairs.Add(pair);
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
        p.A.Entry?.Pairs.Remove(p);
        p.B.Entry?.Pairs.Remove(p);
        _deadPairs.Add(p);
    }

    private void RecycleDeadPairs()
    {
        foreach (var p in _deadPairs)
        {
            p.A = p.B = null!;
            _pairPool.Push(p);
        }
        _deadPairs.Clear();
    }

    /// <summary>A collider left: each of its pairs ends and the other side hears of it now (or right after its queued enter).</summary>
    private void EndPairsOf(Collider c)
    {
        var pairs = c.Entry!.Pairs;
        if (pairs.Count == 0) return;
        using var ended = new ListSnapshot<ColliderPair>(pairs);
        for (int i = 0; i < ended.Count; i++)
        {
            var p = ended[i];
            Detach(p);
            if (c == p.A) p.OwedExitB = !p.ToldB; else p.OwedExitA = !p.ToldA;
        }
        for (int i = 0; i < ended.Count; i++)
        {
            var p = ended[i];
            bool otherIsA = c != p.A;
            if (otherIsA ? p.ToldA : p.ToldB) DeliverSide(p, otherIsA, EventKind.Exit);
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
