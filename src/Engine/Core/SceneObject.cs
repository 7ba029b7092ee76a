using Pawsville.Engine.Scenes;

namespace Pawsville.Engine.Core;

/// <summary>
/// A node of a scene: name, tag, layer, active flag, parent, ordered children, a transform and
/// components. Created through <see cref="GameEngine.CreateObject"/> or a scene's builder.
/// </summary>
public sealed partial class SceneObject
{
    internal readonly List<SceneObject> ChildList = new();
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;
    private Transform _transform;

    internal SceneObject(GameEngine engine, string name, Scene scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        _transform = new Transform(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31, matched against ray-cast layer masks.</summary>
    public int Layer { get; set; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene Scene { get; internal set; }

    public Transform Transform => _transform;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => ChildList;
    public int ChildCount => ChildList.Count;
    public IReadOnlyList<Component> Components => ComponentList;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Names from the root down, joined with '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject GetChild(int index) => ChildList[index];

    /// <summary>Switches the object on or off; creation, enabling and disabling run before this returns.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Engine.Lifecycle.SyncTree(this);
    }

    /// <summary>Replaces the plain transform with a derived one (a UI rectangle), keeping the local pose.</summary>
    public T UseTransform<T>(Func<SceneObject, T> create) where T : Transform
    {
        if (_transform is T existing) return existing;
        var t = create(this);
        t.CopyFrom(_transform);
        _transform = t;
        return t;
    }

    /// <summary>Puts a transform of another type in place of the current one, keeping its values (used when copying).</summary>
    internal void ReplaceTransform(Transform t)
    {
        t.CopyFrom(_transform);
        _transform = t;
    }

    /// <summary>Adds a component; if the object is active, creation and enabling run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component configured before its creation runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        return AddComponent(c);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.OwnerField is not null) throw new InvalidOperationException("The component is already placed on an object.");
        component.OwnerField = this;
        ComponentList.Add(component);
        HookOverrides.For(component.GetType()); // learnt while the scene is built, not when the component first wakes in play
        if (component is Rendering.Camera camera) Engine.Cameras.Track(camera);
        Engine.Lifecycle.Sync(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.DestroyedFlag) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.DestroyedFlag) yield return t;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>First component of type T on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in ChildList)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    /// <summary>Adds the components of type T on this object and its descendants to a list the caller keeps (nothing allocated once it is large enough).</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class => CollectComponents(into, includeInactive);

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in ComponentList)
            if (c is T t && !c.DestroyedFlag) into.Add(t);
        foreach (var child in ChildList) child.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a '/'-separated path of names, inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current.ChildList)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant with that name at any depth, inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in ChildList.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    public bool IsChildOf(SceneObject other)
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o == other) return true;
        return false;
    }

    public override string ToString() => Path;
}
