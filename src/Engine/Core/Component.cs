using Pawsville.Engine.Routines;

namespace Pawsville.Engine.Core;

/// <summary>
/// Base of every behaviour placed on a scene object. Hooks run in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, the first time the object is active in the hierarchy
/// (at once when added to an active object, or when its object is switched on);</item>
/// <item><see cref="OnEnable"/> right after creation and each time it becomes active again;</item>
/// <item><see cref="OnStart"/> once, before the first per-frame step, at the next frame boundary;</item>
/// <item>each frame: <see cref="OnPhysicsStep"/> per fixed step, <see cref="OnUpdate"/>, then
/// <see cref="OnLateUpdate"/> after routines and tweens;</item>
/// <item><see cref="OnDisable"/> whenever it stops being active, and before destruction;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it was destroyed.</item>
/// </list>
/// Public fields hold configuration that scene builders fill before creation runs.
/// </summary>
public abstract partial class Component
{
    internal SceneObject? OwnerField;
    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal bool PendingStart;
    internal bool DestroyedFlag;
    internal bool DestroyQueued;
    internal int[] ListSlots = [-1, -1, -1];
    private bool _enabled = true;

    /// <summary>The scene object this component is placed on.</summary>
    public SceneObject Owner => OwnerField ?? throw new InvalidOperationException($"{GetType().Name} is not placed on a scene object.");

    public Transform Transform => Owner.Transform;
    public GameEngine Engine => Owner.Engine;
    public string Name => Owner.Name;

    /// <summary>Whether this component takes part in updates; its object must also be active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OwnerField?.Engine.Lifecycle.Sync(this);
        }
    }

    /// <summary>True while enabled, created and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>True once destroyed (the object is no longer part of any scene).</summary>
    public bool IsDestroyed => DestroyedFlag;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    // Convenience lookups on the owner.
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine, string? name = null) => Engine.Routines.Start(this, routine, name);

    /// <summary>Starts a timed routine from a non-generic enumerator.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine, string? name = null) => Engine.Routines.Start(this, routine, name);

    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(routine);

    /// <summary>Stops every routine of this component started under that name.</summary>
    public void StopRoutine(string name) => Engine.Routines.Stop(this, name);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Clears engine bookkeeping on a field-by-field copy of this component.</summary>
    internal void ResetEngineState(SceneObject owner)
    {
        OwnerField = owner;
        Created = Started = Live = PendingStart = DestroyedFlag = DestroyQueued = false;
        ListSlots = [-1, -1, -1];
    }

    /// <summary>A shallow copy of every field, used when copying scene objects.</summary>
    internal Component ShallowCopy() => (Component)MemberwiseClone();

    public override string ToString() => OwnerField is null ? GetType().Name : $"{OwnerField.Path} ({GetType().Name})";
}
