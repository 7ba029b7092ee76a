using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// Calls each handler of a platform event on its own, so one failing listener is logged
/// and the others still hear about it.
/// </summary>
internal static class EventRaiser
{
    public static void Raise(Action? handlers, EngineLog log, string eventName)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception ex) { log.Error($"A {eventName} handler failed: {ex}"); }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument, EngineLog log, string eventName)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T>)handler)(argument); }
            catch (Exception ex) { log.Error($"A {eventName} handler failed: {ex}"); }
        }
    }
}
