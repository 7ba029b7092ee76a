using Pawsville.Engine.Core;

namespace Pawsville.Engine;

public sealed partial class GameEngine
{
    private static readonly Action<Component> CallUpdate = c => c.OnUpdate();
    private static readonly Action<Component> CallLateUpdate = c => c.OnLateUpdate();
    private static readonly Action<Component> CallPhysicsStep = c => c.OnPhysicsStep();
    private readonly Action<Component, Exception> _onUpdateError, _onLateError, _onPhysicsError;

    /// <summary>
    /// Runs one whole frame: input and dispatched work, scene loads and starts, physics steps,
    /// per-frame steps, routines, tweens, after-frame steps, drawing (through
    /// <paramref name="draw"/>), end-of-frame routines and deferred destructions.
    /// </summary>
    public void RunFrame(float realDeltaSeconds, Action? draw = null)
    {
        Time.BeginFrame(realDeltaSeconds);

        // 1. Dispatched work, input and pointer events.
        Dispatcher.Drain();
        foreach (var m in _modules) m.OnFrameStart();

        // 2. Scene loads asked for last frame; new components start.
        Scenes.ProcessRequests();
        Lifecycle.RunPendingStarts();

        // 3. Physics in fixed steps of scaled time.
        RunPhysics();
        Lifecycle.RunPendingStarts();

        // 4. Per-frame step.
        Lifecycle.Update.ForEach(CallUpdate, _onUpdateError);

        // 5. Routines.
        Routines.ResumeFrameWaits();

        // 6. Tweens and delayed calls.
        foreach (var m in _modules) m.OnAfterRoutines();

        // 7. After-frame step.
        Lifecycle.LateUpdate.ForEach(CallLateUpdate, _onLateError);
        foreach (var m in _modules) m.OnBeforeDraw();

        // 8. Drawing.
        draw?.Invoke();

        // 9. End of frame.
        Routines.ResumeEndOfFrame();
        foreach (var m in _modules) m.OnEndOfFrame();
        RunDeferredDestructions();
    }

    private void RunPhysics()
    {
        float step = Time.FixedDeltaTime;
        _physicsAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= step && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= step;
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                Lifecycle.PhysicsStep.ForEach(CallPhysicsStep, _onPhysicsError);
                foreach (var m in _modules) m.OnPhysicsStep(step);
                Time.FixedTime += step;
            }
            finally { Time.InPhysicsStep = false; }
            Routines.ResumePhysicsStep();
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = 0;
    }

    /// <summary>Tells every live component that the application lost or regained focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        foreach (var c in LiveComponents())
        {
            Lifecycle.Guard(c, "focus change", () => c.OnApplicationFocus(hasFocus));
            Lifecycle.Guard(c, "pause change", () => c.OnApplicationPause(!hasFocus));
        }
        FocusChanged?.Invoke(hasFocus);
    }

    private List<Component> LiveComponents() =>
        AllObjects().SelectMany(o => o.ComponentList).Where(c => c.Live).ToList();

    /// <summary>Delivers the quit hook to every live component and closes the store. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        foreach (var c in LiveComponents()) Lifecycle.Guard(c, "application quit", c.OnApplicationQuit);
    }

    public void Dispose()
    {
        Shutdown();
        Store.Dispose();
    }
}
