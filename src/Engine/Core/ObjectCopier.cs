/*
 * Duplicates an object tree in two passes. CopyTree builds the new objects and shallow component
 * copies, recording each source and its counterpart in _map; RemapFields then walks the copied
 * components' fields and lets MapValue swap or clone what they hold. Lifecycle hooks are held back
 * throughout and delivered by one SyncTree at the end.
 */
using System.Collections;
using System.Reflection;
using Pawsville.Engine.Events;

namespace Pawsville.Engine.Core;

/// <summary>
/// Copies a scene object with its children and components. Fields that refer to objects,
/// transforms or components inside the template are pointed at their counterparts in the copy;
/// references outside the template stay as they are. Lists, arrays, scene events and
/// [Serializable] records are copied rather than shared.
/// </summary>
internal sealed class ObjectCopier
{
    private readonly GameEngine _engine;
    /// <summary>
    /// Compares by reference, so a type that overrides Equals cannot make two different objects
    /// look like one.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = new();

    public ObjectCopier(GameEngine engine) => _engine = engine;

    public SceneObject Copy(SceneObject template, SceneObject? parent, Scenes.Scene scene)
    {
        SceneObject root;
        using (_engine.Lifecycle.Suspend())
        {
            root = CopyTree(template, parent, scene);
            // Waits until the whole tree is copied, because a field may point at an object that
            // comes later in the walk.
            foreach (var (source, copy) in _components) RemapFields(copy, source.GetType());
        }
        // Must follow the release of the suspension, since SyncTree returns at once while
        // suspended. Creation hooks therefore see fields that are already remapped.
        _engine.Lifecycle.SyncTree(root);
        return root;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Scenes.Scene scene)
    {
        var copy = _engine.CreateObjectIn(scene, source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        // A derived transform type replaces the default one before values are copied and _map is
        // filled, so that both use the final transform. The type needs a constructor taking the
        // scene object.
        if (source.Transform.GetType() != typeof(Transform))
        {
            var transformType = source.Transform.GetType();
            copy.ReplaceTransform((Transform)Activator.CreateInstance(transformType, copy)!);
        }
        copy.Transform.CopyFrom(source.Transform);
        if (!source.ActiveSelf) copy.SetActive(false);
        _map[source] = copy;
        _map[source.Transform] = copy.Transform;

        foreach (var c in source.ComponentList)
        {
            if (c.DestroyedFlag) continue;
            var cc = c.ShallowCopy();
            // The shallow copy carries the source's lifecycle flags and shares its ListSlots
            // array. Resetting them lets the copy go through creation and start itself; the
            // enabled setting is kept.
            cc.ResetEngineState(copy);
            copy.ComponentList.Add(cc);
            if (cc is Rendering.Camera camera) _engine.Cameras.Track(camera);
            _map[c] = cc;
            _components.Add((c, cc));
        }
        foreach (var child in source.ChildList) CopyTree(child, copy, scene);
        return copy;
    }

    private void RemapFields(object target, Type type)
    {
        // Goes up type by type because reflection does not return a base class's private fields
        // from a derived type. Stopping at Component leaves the engine's own bookkeeping alone.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                var value = f.GetValue(target);
                if (value is null) continue;
                var mapped = MapValue(value, 0);
                if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
            }
        }
    }

    /// <summary>
    /// Tries the template's counterparts first, so the engine types listed below are reached only
    /// for references outside the template and stay as they are. Depth counts nesting inside arrays
    /// and lists; past 8 the value is shared.
    /// </summary>
    private object MapValue(object value, int depth)
    {
        if (_map.TryGetValue(value, out var found)) return found;
        if (depth > 8) return value;
        switch (value)
        {
            case string:
            case Delegate:
            case SceneObject:
            case Component:
            case Transform:
                return value;
            case SceneEvent ev:
                // The event's copy gets counterparts for objects in the template and the same
                // objects otherwise.
                return ev.CopyMapped(o => _map.TryGetValue(o, out var m) ? m : o);
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item is not null && !item.GetType().IsPrimitive) copy.SetValue(MapValue(item, depth + 1), i);
                }
                return copy;
            }
            // Matches exactly List<T>; a class derived from it does not take this branch.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is null ? null : MapValue(item, depth + 1));
                return copy;
            }
        }
        var type = value.GetType();
        // Structs and types in System namespaces fall through and are returned unchanged, so a
        // Dictionary field stays shared with the template.
        if (!type.IsValueType && Attribute.IsDefined(type, typeof(SerializableAttribute)) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            // The clone is not entered in _map, so two fields holding the same record each get
            // their own copy.
            var copy = CloneRecord(value);
            RemapFields(copy, type);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection. It runs no constructor, so a
    /// record needs no parameterless one.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object CloneRecord(object value) => MemberwiseCloneMethod.Invoke(value, null)!;

}
