using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>Two colliders that overlap (a trigger pair) or touch (a contact pair), with what each side has been told.</summary>
internal sealed class ColliderPair
{
    public Collider A = null!, B = null!;
    public ulong Key;
    public bool Trigger;
    public bool Alive;

    /// <summary>Whether each side has received the enter (or contact begin).</summary>
    public bool ToldA, ToldB;

    /// <summary>A side whose enter was still queued when the pair ended: it gets the enter and then the exit.</summary>
    public bool OwedExitA, OwedExitB;

    /// <summary>The physics step in which the overlap was last seen.</summary>
    public long Stamp;

    /// <summary>Where in the module's live pair list this pair sits.</summary>
    public int Index = -1;

    /// <summary>Last known contact point and normal (pointing from B toward A).</summary>
    public Vector3 Point, Normal;

    /// <summary>The two sides' entries, and the pair's neighbours in each side's list of pairs.</summary>
    public ColliderEntry? EntryA, EntryB;
    private ColliderPair? _previousOfA, _nextOfA, _previousOfB, _nextOfB;

    public ColliderPair? NextOf(ColliderEntry e) => e == EntryA ? _nextOfA : _nextOfB;

    public ColliderPair? PreviousOf(ColliderEntry e) => e == EntryA ? _previousOfA : _previousOfB;

    public void SetNext(ColliderEntry e, ColliderPair? next)
    {
        if (e == EntryA) _nextOfA = next; else _nextOfB = next;
    }

    public void SetPrevious(ColliderEntry e, ColliderPair? previous)
    {
        if (e == EntryA) _previousOfA = previous; else _previousOfB = previous;
    }

    public void SetLinks(ColliderEntry e, ColliderPair? previous, ColliderPair? next)
    {
        SetPrevious(e, previous);
        SetNext(e, next);
    }

    public static ulong MakeKey(int idA, int idB) =>
        idA < idB ? ((ulong)(uint)idA << 32) | (uint)idB : ((ulong)(uint)idB << 32) | (uint)idA;

    public void Reset(Collider a, Collider b, ulong key, bool trigger)
    {
        A = a;
        B = b;
        Key = key;
        Trigger = trigger;
        Alive = true;
        ToldA = ToldB = OwedExitA = OwedExitB = false;
        Index = -1;
        Point = Normal = default;
    }
}
