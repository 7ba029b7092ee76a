using Pawsville.Engine.Core;

namespace Pawsville.Engine.Events;

/// <summary>
/// An ordered list of actions that a scene builder configures and a component invokes at a
/// stated moment (button clicks, "on completed" lists). Actions bound to a target object or
/// component follow that target when the owning object is copied.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Entry> _entries = new();

    private sealed record Entry(object? Target, Action<object?> Call);

    public int Count => _entries.Count;

    /// <summary>Adds a plain action.</summary>
    public SceneEvent Add(Action action)
    {
        _entries.Add(new Entry(null, _ => action()));
        return this;
    }

    /// <summary>Adds an action on a target; a copy of the owning object calls the copied target.</summary>
    public SceneEvent Add<T>(T target, Action<T> call) where T : class
    {
        _entries.Add(new Entry(target, t => call((T)t!)));
        return this;
    }

    public void Clear() => _entries.Clear();

    /// <summary>Runs every action in order; a failing action is logged and the rest still run.</summary>
    public void Invoke()
    {
        using var entries = new ListSnapshot<Entry>(_entries);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true }) continue;
            try { e.Call(e.Target); }
            catch (Exception ex)
            {
                var engine = (e.Target as Component)?.OwnerField?.Engine ?? (e.Target as SceneObject)?.Engine;
                if (engine is null) throw;
                engine.Log.Error($"Scene event action failed on {e.Target}: {ex}");
            }
        }
    }

    /// <summary>A copy whose targets are mapped through <paramref name="map"/> (used when copying objects).</summary>
    internal SceneEvent CopyMapped(Func<object, object> map)
    {
        var copy = new SceneEvent();
        foreach (var e in _entries) copy._entries.Add(e with { Target = e.Target is null ? null : map(e.Target) });
        return copy;
    }
}
