using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;

namespace Pawsville.Engine;

public sealed partial class GameEngine
{
    /// <summary>Creates an active object in the active scene, or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) =>
        CreateObjectIn(parent?.Scene ?? Scenes.ActiveScene, name, parent);

    internal SceneObject CreateObjectIn(Scene scene, string name, SceneObject? parent)
    {
        var obj = new SceneObject(this, name, parent?.Scene ?? scene);
        if (parent is null) obj.Scene.Roots.Add(obj);
        else obj.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>Copies an object with its children and components (a template's copy).</summary>
    public SceneObject Copy(SceneObject template, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? Scenes.ActiveScene;
        return new ObjectCopier(this).Copy(template, parent, scene);
    }

    /// <summary>Keeps a root object (and its hierarchy) alive across every scene load.</summary>
    public void KeepAlive(SceneObject obj) => Scenes.KeepAlive(obj);

    /// <summary>Destroys an object at the end of the current frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of the current frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.DestroyQueued) return;
        component.DestroyQueued = true;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys an object and its descendants at once: disabling, then destruction hooks.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var all = obj.SelfAndDescendants().ToList();
        Routines.StopAllOnObject(obj);
        foreach (var o in all)
            foreach (var c in o.ComponentList.ToArray())
                DisableForDestroy(c);
        foreach (var o in all)
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                if (c.Created) Lifecycle.Run(c, LifecycleHook.Destroy);
                c.DestroyedFlag = true;
            }
            o.IsDestroyed = true;
            foreach (var m in _modules) m.OnObjectDestroyed(o);
        }
        obj.Detach();
    }

    private void DisableForDestroy(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        Lifecycle.Unregister(c);
        Lifecycle.Run(c, LifecycleHook.Disable);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.DestroyedFlag) return;
        Routines.StopAll(c);
        DisableForDestroy(c);
        if (c.Created) Lifecycle.Run(c, LifecycleHook.Destroy);
        c.DestroyedFlag = true;
        c.OwnerField?.ComponentList.Remove(c);
    }

    private void RunDeferredDestructions()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            using (var comps = new ListSnapshot<Component>(_componentDestroyQueue))
            {
                _componentDestroyQueue.Clear();
                for (int i = 0; i < comps.Count; i++) DestroyComponentNow(comps[i]);
            }
            using var objs = new ListSnapshot<SceneObject>(_destroyQueue);
            _destroyQueue.Clear();
            for (int i = 0; i < objs.Count; i++) DestroyNow(objs[i]);
        }
    }

    /// <summary>Every object of the loaded scenes and the keep-alive scene, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in Scenes.KeepAliveScene.Roots.ToArray())
            foreach (var o in root.SelfAndDescendants()) yield return o;
        foreach (var scene in Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
                foreach (var o in root.SelfAndDescendants()) yield return o;
    }

    /// <summary>The first active object with that name, or at that '/'-separated path from a root.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var o in RootObjects())
            {
                if (o.Name != parts[0]) continue;
                var found = parts.Length == 1 ? o : o.Find(parts[1]);
                if (found is { ActiveInHierarchy: true }) return found;
            }
            return null;
        }
        return AllObjects().FirstOrDefault(o => o.Name == nameOrPath && o.ActiveInHierarchy);
    }

    private IEnumerable<SceneObject> RootObjects() =>
        Scenes.KeepAliveScene.Roots.Concat(Scenes.LoadedScenes.SelectMany(s => s.Roots)).ToArray();

    public SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public List<SceneObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    /// <summary>The first live component of that type (or any, inactive included, when asked).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        FindComponents<T>(includeInactive).FirstOrDefault();

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) result.Add(t);
        }
        return result;
    }
}
