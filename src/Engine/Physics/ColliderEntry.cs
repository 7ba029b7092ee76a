using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>
/// The physics module's bookkeeping for one registered collider: its number, its place in the
/// collider list, its attached body, the pairs it is in, and the pose its shape was built from.
/// Kept apart from the collider so a copied collider never shares it (a copy sees an entry that
/// is not its own and makes a new one).
/// </summary>
internal sealed class ColliderEntry
{
    private PoseKey[] _chain = new PoseKey[2];
    private int _chainLength = -1;
    private ShapeParams _params;

    public ColliderEntry(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
    }

    public readonly Collider Collider;
    public readonly int Id;
    public int Slot = -1;
    public bool Registered;
    public RigidBody? Body;

    /// <summary>Whether the collider moves on its own (rigid body or character mover), so its pairs are worth testing.</summary>
    public bool Active;

    /// <summary>The module's body version when <see cref="Body"/> was last looked up.</summary>
    public int BodyVersion = -1;

    /// <summary>The first of the pairs this collider is in, linked through the pairs themselves so joining and leaving allocate nothing.</summary>
    public ColliderPair? FirstPair;

    /// <summary>How many pairs this collider is in.</summary>
    public int PairCount;

    public void AddPair(ColliderPair p)
    {
        p.SetLinks(this, null, FirstPair);
        FirstPair?.SetPrevious(this, p);
        FirstPair = p;
        PairCount++;
    }

    public void RemovePair(ColliderPair p)
    {
        var previous = p.PreviousOf(this);
        var next = p.NextOf(this);
        if (previous is null) FirstPair = next; else previous.SetNext(this, next);
        next?.SetPrevious(this, previous);
        p.SetLinks(this, null, null);
        PairCount--;
    }

    /// <summary>True when neither the collider's settings nor any transform from it to the root changed since <see cref="StorePose"/>.</summary>
    public bool PoseUnchanged()
    {
        if (_chainLength < 0 || Collider.Params != _params) return false;
        int i = 0;
        for (var t = Collider.OwnerField?.Transform; t is not null; t = t.Parent, i++)
            if (i >= _chainLength || !_chain[i].Matches(t)) return false;
        return i == _chainLength;
    }

    public void StorePose()
    {
        _params = Collider.Params;
        int i = 0;
        for (var t = Collider.OwnerField?.Transform; t is not null; t = t.Parent, i++)
        {
            if (i == _chain.Length) Array.Resize(ref _chain, _chain.Length * 2);
            _chain[i] = PoseKey.Of(t);
        }
        _chainLength = i;
    }

    /// <summary>Forgets the stored pose, so the next sync rebuilds the shape.</summary>
    public void Invalidate() => _chainLength = -1;
}
