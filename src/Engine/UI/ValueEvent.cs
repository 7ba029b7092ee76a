using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// An ordered list of actions that receive a value (a slider's new value, a toggle's new state).
/// Like a scene event, actions bound to a target follow that target when the owning object is
/// copied, and a failing action is logged while the rest still run.
/// </summary>
[Serializable]
public sealed class ValueEvent<T>
{
    private List<Entry> _entries = new();

    [Serializable]
    private sealed class Entry
    {
        public object? Target;
        public Action<object?, T> Call = null!;
    }

    public int Count => _entries.Count;

    public ValueEvent<T> Add(Action<T> action)
    {
        _entries.Add(new Entry { Call = (_, v) => action(v) });
        return this;
    }

    /// <summary>Adds an action that ignores the value (a handler with no parameter).</summary>
    public ValueEvent<T> Add(Action action)
    {
        _entries.Add(new Entry { Call = (_, _) => action() });
        return this;
    }

    /// <summary>Adds an action on a target; a copy of the owning object calls the copied target.</summary>
    public ValueEvent<T> Add<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : class
    {
        _entries.Add(new Entry { Target = target, Call = (t, v) => call((TTarget)t!, v) });
        return this;
    }

    public void Clear() => _entries.Clear();

    public void Invoke(T value)
    {
        int count = _entries.Count;
        for (int i = 0; i < count && i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true }) continue;
            try { e.Call(e.Target, value); }
            catch (Exception ex)
            {
                var engine = (e.Target as Component)?.OwnerField?.Engine ?? (e.Target as SceneObject)?.Engine;
                if (engine is null) throw;
                engine.Log.Error($"Value event action failed on {e.Target}: {ex}");
            }
        }
    }
}
