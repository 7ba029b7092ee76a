/*
 * Finds by reflection which per-frame hooks a component's type overrides and remembers the answer
 * per type, so that Lifecycle.Register puts a component on just the call lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pawsville.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so only those get called each frame.</summary>
internal static class HookOverrides
{
    [Flags]
    internal enum Hooks { None = 0, Update = 1, LateUpdate = 2, PhysicsStep = 4 }

    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    public static Hooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static Hooks Compute(Type type)
    {
        var hooks = Hooks.None;
        if (Overrides(type, nameof(Component.OnUpdate))) hooks |= Hooks.Update;
        if (Overrides(type, nameof(Component.OnLateUpdate))) hooks |= Hooks.LateUpdate;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) hooks |= Hooks.PhysicsStep;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod finds the most derived version. The base definition test rules out a method
        // that only hides the hook with "new", and the last test rules out the inherited empty
        // default.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
