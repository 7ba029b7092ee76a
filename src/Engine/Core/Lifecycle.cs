using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Core;

/// <summary>
/// Delivers creation, enabling, start and disabling to components as objects switch on and off,
/// and keeps the per-frame call lists. While a scene is being built (or an object copied) the
/// hooks are held back and delivered when the build completes.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameEngine _engine;
    private readonly List<Component> _pendingStart = new();
    private int _suspended;

    public readonly ComponentList Update = new(0);
    public readonly ComponentList LateUpdate = new(1);
    public readonly ComponentList PhysicsStep = new(2);

    public Lifecycle(GameEngine engine) => _engine = engine;

    /// <summary>Holds back hooks while objects are assembled; dispose to release.</summary>
    public IDisposable Suspend()
    {
        _suspended++;
        return new Release(this);
    }

    private sealed class Release(Lifecycle owner) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner._suspended--;
        }
    }

    public bool IsSuspended => _suspended > 0;

    /// <summary>Brings every component of an object and its descendants to the state its flags call for.</summary>
    public void SyncTree(SceneObject root)
    {
        if (IsSuspended) return;
        bool active = root.ActiveInHierarchy;
        if (!active) _engine.Routines.StopAllOnObject(root);
        using (var comps = new ListSnapshot<Component>(root.ComponentList))
            for (int i = 0; i < comps.Count; i++) Sync(comps[i]);
        using var children = new ListSnapshot<SceneObject>(root.ChildList);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Parent != root) continue; // moved away by a hook
            SyncTree(child);
        }
    }

    /// <summary>Brings one component to the state its flags and object call for.</summary>
    public void Sync(Component c)
    {
        if (IsSuspended || c.OwnerField is null || c.DestroyedFlag) return;
        var owner = c.OwnerField;
        bool shouldBeLive = c.Enabled && owner.ActiveInHierarchy && !c.DestroyQueued;
        bool objectActive = owner.ActiveInHierarchy;

        if (objectActive && !c.Created)
        {
            c.Created = true;
            Run(c, LifecycleHook.Create);
            shouldBeLive = c.Enabled && owner.ActiveInHierarchy && !c.DestroyQueued && !c.DestroyedFlag;
        }

        if (shouldBeLive && !c.Live)
        {
            c.Live = true;
            Run(c, LifecycleHook.Enable);
            if (!c.Live) return; // switched off again inside its own enabling
            if (c.Started) Register(c);
            else if (!c.PendingStart) { c.PendingStart = true; _pendingStart.Add(c); }
        }
        else if (!shouldBeLive && c.Live)
        {
            c.Live = false;
            Unregister(c);
            Run(c, LifecycleHook.Disable);
        }
    }

    /// <summary>Runs the start hook of every component that became live since the last call.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.PendingStart = false;
            if (c.Started || !c.Live || c.DestroyedFlag) continue;
            c.Started = true;
            Run(c, LifecycleHook.Start);
            if (c.Live && !c.DestroyedFlag) Register(c);
        }
        _pendingStart.Clear();
    }

    private void Register(Component c)
    {
        var hooks = HookOverrides.For(c.GetType());
        if ((hooks & HookOverrides.Hooks.Update) != 0) Update.Add(c);
        if ((hooks & HookOverrides.Hooks.LateUpdate) != 0) LateUpdate.Add(c);
        if ((hooks & HookOverrides.Hooks.PhysicsStep) != 0) PhysicsStep.Add(c);
    }

    public void Unregister(Component c)
    {
        Update.Remove(c);
        LateUpdate.Remove(c);
        PhysicsStep.Remove(c);
    }

    /// <summary>Calls one hook of a component, reporting what it throws (no delegate is made).</summary>
    public void Run(Component c, LifecycleHook hook)
    {
        try
        {
            switch (hook)
            {
                case LifecycleHook.Create: c.OnCreate(); break;
                case LifecycleHook.Enable: c.OnEnable(); break;
                case LifecycleHook.Start: c.OnStart(); break;
                case LifecycleHook.Disable: c.OnDisable(); break;
                case LifecycleHook.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) { ReportError(c, HookName(hook), e); }
    }

    private static string HookName(LifecycleHook hook) => hook switch
    {
        LifecycleHook.Create => "creation",
        LifecycleHook.Enable => "enabling",
        LifecycleHook.Start => "start",
        LifecycleHook.Disable => "disabling",
        _ => "destruction",
    };

    public void Guard(Component c, string hook, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportError(c, hook, e); }
    }

    public void ReportError(Component c, string hook, Exception e) =>
        _engine.Log.Error($"Exception in {hook} of {c.GetType().Name} on {c.OwnerField?.Path ?? "?"}: {e}");
}
