using System.Numerics;

namespace Pawsville.Engine.UI;

/// <summary>
/// Scripted pointer input spread over frames (a drag). Each frame's step is written into the
/// input feed at the very start of that frame, before input is applied, so the UI and the world
/// see it exactly as they would see the player's hand.
/// </summary>
public sealed class PointerGesture
{
    private readonly GameEngine _engine;
    private readonly (Vector2 Position, bool Down)[] _steps;
    private readonly Action _step;
    private int _next;

    internal PointerGesture(GameEngine engine, (Vector2 Position, bool Down)[] steps)
    {
        _engine = engine;
        _steps = steps;
        _step = Step;
        if (_steps.Length > 0) _engine.Dispatcher.Post(_step);
    }

    /// <summary>Frames the gesture takes in all.</summary>
    public int FrameCount => _steps.Length;

    /// <summary>True once the last step has been fed (or the gesture was cancelled).</summary>
    public bool IsDone => _next >= _steps.Length;

    /// <summary>Stops feeding steps; the pointer is released at its current position.</summary>
    public void Cancel()
    {
        if (IsDone) return;
        _next = _steps.Length;
        _engine.InputFeed.SetPointerDown(false);
    }

    private void Step()
    {
        if (IsDone) return;
        var (position, down) = _steps[_next++];
        _engine.InputFeed.PointerPosition = position;
        _engine.InputFeed.SetPointerDown(down);
        if (!IsDone) _engine.Dispatcher.Post(_step);
    }
}
