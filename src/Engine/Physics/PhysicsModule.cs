using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>
/// The physics of one engine: the live colliders, rigid bodies and fixed joints; each fixed step
/// it moves bodies, pushes them out of solid colliders, and raises trigger and contact events on
/// both objects; between steps it answers ray casts and overlap queries, and sends pointer events
/// to colliders under the pointer. Reached through <c>engine.Physics</c>.
/// <para>
/// Event rules: a pair of colliders is watched only when at least one of them moves on its own
/// (has a rigid body, kinematic or not, or is a <see cref="CharacterMover"/>); colliders of the
/// same object, of the same body, and a mover's own children never pair. A pair with a trigger
/// raises OnTriggerEnter in the step the overlap starts, OnTriggerStay in each later step it
/// lasts, and OnTriggerExit in the step it ends. Two solid colliders raise OnContactBegin when
/// they come within <see cref="ContactOffset"/> of each other and OnContactEnd when they part.
/// Events go to every live component of each collider's own object, whose collider must be
/// enabled. When a collider is switched off (or its object is, or it is destroyed) its pairs end
/// at once: the other side gets the exit (or contact end); the side switched off gets nothing.
/// </para>
/// </summary>
public sealed partial class PhysicsModule : EngineModule
{
    /// <summary>A layer mask holding every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Objects on this layer are skipped by ray casts that use the default mask.</summary>
    public const int IgnoreRaysLayer = 2;

    /// <summary>The mask ray casts use unless told otherwise: every layer but <see cref="IgnoreRaysLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaysLayer);

    private readonly List<Collider> _colliders = new();
    private readonly List<BodyEntry> _bodies = new();
    private readonly List<FixedJoint> _joints = new();
    private readonly List<Collider> _candidates = new(ScratchCapacity);
    private int _nextId;
    private int _bodyVersion;
    private long _freshFrame = -1, _freshStep = -1;

    /// <summary>Room the step's and queries' working lists start with, so they seldom grow mid-play.</summary>
    internal const int ScratchCapacity = 64;

    public PhysicsModule(GameEngine engine) : base(engine) { }

    /// <summary>Acceleration of bodies with gravity on, and of simple-moved characters.</summary>
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Whether ray casts and overlap queries see triggers when the call does not say.</summary>
    public bool QueriesHitTriggers = true;

    /// <summary>Gap under which two solid colliders count as touching (for contact events).</summary>
    public float ContactOffset = 0.01f;

    /// <summary>The longest move of a body or mover in one substep, so fast objects cannot skip thin triggers.</summary>
    public float MaxSweepStep = 0.25f;

    /// <summary>Approach speed below which hits do not bounce, so resting bodies settle.</summary>
    public float BounceThreshold = 1f;

    /// <summary>Physics steps run since start.</summary>
    public long StepCount { get; private set; }

    /// <summary>Colliders that are live now.</summary>
    public int ColliderCount => _colliders.Count;

    internal void Register(Collider c)
    {
        if (c.Entry is null || c.Entry.Collider != c) c.Entry = new ColliderEntry(c, ++_nextId);
        var e = c.Entry;
        if (e.Registered) return;
        if (_colliders.Count == 0) FillPairPool();
        e.Registered = true;
        e.Slot = _colliders.Count;
        _colliders.Add(c);
        c.RefreshShape();
        e.StorePose();
        e.Body = c.FindBody();
        e.BodyVersion = _bodyVersion;
        e.Active = e.Body is not null || c is CharacterMover;
        _staticDirty = true;
    }

    internal void Unregister(Collider c)
    {
        var e = c.Entry;
        if (e is null || e.Collider != c || !e.Registered) return;
        e.Registered = false;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[e.Slot] = moved;
        moved.Entry!.Slot = e.Slot;
        _colliders.RemoveAt(last);
        e.Slot = -1;
        e.Invalidate();
        _staticDirty = true;
        EndPairsOf(c);
    }

    internal void AddBody(RigidBody body)
    {
        if (body.Entry is null || body.Entry.Body != body) body.Entry = new BodyEntry(body);
        var e = body.Entry;
        if (e.Registered) return;
        e.Registered = true;
        e.Slot = _bodies.Count;
        _bodies.Add(e);
        _bodyVersion++; // colliders now attach to this body
        _freshFrame = -1;
    }

    internal void RemoveBody(RigidBody body)
    {
        var e = body.Entry;
        if (e is null || e.Body != body || !e.Registered) return;
        e.Registered = false;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[e.Slot] = moved;
        moved.Slot = e.Slot;
        _bodies.RemoveAt(last);
        e.Slot = -1;
        e.Colliders.Clear();
        _bodyVersion++;
        _freshFrame = -1;
    }

    internal void AddJoint(FixedJoint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
    }

    internal void RemoveJoint(FixedJoint joint) => _joints.Remove(joint);

    /// <summary>
    /// Brings every collider's world shape up to date with its transform (only those whose
    /// transform chain or settings changed are rebuilt). Shapes are read at each physics step and
    /// once a frame before the first query; call this after moving objects by hand when a query
    /// in the same frame must see the new places.
    /// </summary>
    public void SyncTransforms()
    {
        foreach (var e in _bodies) e.Colliders.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var e = c.Entry!;
            bool moved = !e.PoseUnchanged();
            if (moved)
            {
                c.RefreshShape();
                e.StorePose();
            }
            if (moved || e.BodyVersion != _bodyVersion)
            {
                e.Body = c.FindBody();
                e.BodyVersion = _bodyVersion;
                bool active = e.Body is not null || c is CharacterMover;
                if (active != e.Active) _staticDirty = true;
                e.Active = active;
            }
            if (e.Body?.Entry is { Registered: true } be) be.Colliders.Add(c);
        }
        _freshFrame = Engine.Time.FrameCount;
        _freshStep = StepCount;
        PrepareBroadPhase();
    }

    /// <summary>Reads shapes again unless they were read in this frame and step already.</summary>
    internal void EnsureFresh()
    {
        if (_freshFrame != Engine.Time.FrameCount || _freshStep != StepCount) SyncTransforms();
        else if (_staticDirty) PrepareBroadPhase();
    }

    /// <summary>True when a live fixed joint keeps these two colliders apart from each other.</summary>
    private bool JointSeparates(Collider a, Collider b)
    {
        if (_joints.Count == 0) return false;
        var ba = a.Entry?.Body;
        var bb = b.Entry?.Body;
        for (int i = 0; i < _joints.Count; i++)
            if (_joints[i].Separates(a, ba, b, bb)) return true;
        return false;
    }

    public override void OnObjectDestroyed(SceneObject obj) => ForgetPointerObject(obj);
}
