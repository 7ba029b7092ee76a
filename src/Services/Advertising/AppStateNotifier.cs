using Pawsville.Engine;

namespace Pawsville.Services;

/// <summary>The application-state notifier, fed by the engine's focus changes (the window losing or regaining focus).</summary>
public sealed class AppStateNotifier : IAppStateNotifier, IDisposable
{
    private readonly GameEngine _engine;

    public AppStateNotifier(GameEngine engine)
    {
        _engine = engine;
        _engine.FocusChanged += OnFocusChanged;
    }

    public event Action<AppState>? AppStateChanged;

    /// <summary>How many handlers are subscribed (several subscriptions of one handler count each).</summary>
    public int SubscriberCount => AppStateChanged?.GetInvocationList().Length ?? 0;

    private void OnFocusChanged(bool hasFocus)
    {
        var state = hasFocus ? AppState.Foreground : AppState.Background;
        var handlers = AppStateChanged;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList().Cast<Action<AppState>>())
        {
            try { h(state); }
            catch (Exception e) { _engine.Log.Error($"An application-state handler failed: {e}"); }
        }
    }

    public void Dispose() => _engine.FocusChanged -= OnFocusChanged;
}
