using System.Numerics;

namespace Pawsville.Engine.Input;

/// <summary>
/// The raw input of one frame, filled by the desktop host or by a script, and applied to the
/// engine's <see cref="InputState"/> at the start of the frame. Hosts and scripts use the same
/// path, so a scripted click is indistinguishable from the player's.
/// Presses and releases are kept in order: a press and its release within one frame (a quick click,
/// a touchpad tap, a key struck fast) show as pressed this frame and released the next, so no
/// click is lost. Each frame applies at most one change per key and one for the pointer.
/// </summary>
public sealed class InputFeed
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _wanted = new();
    private readonly List<(Key Key, bool Down)> _keyChanges = new();
    private readonly HashSet<Key> _changedThisFrame = new();
    private readonly Queue<bool> _pointerChanges = new();
    private bool _pointerWanted;
    private Vector2 _lastPointer;
    private bool _hadPointer;
    private bool _wasDown;

    public Vector2 PointerPosition { get; set; }
    public float LookX { get; set; }
    public float LookY { get; set; }

    /// <summary>A pad's walking stick, each axis in -1..1 (up is +Y); it holds until changed and adds to the movement keys.</summary>
    public Vector2 PadMove { get; set; }

    /// <summary>A pad's triggers, each 0 (at rest) to 1 (pulled all the way); they hold until changed.</summary>
    public float PadLeftTrigger { get; set; }
    public float PadRightTrigger { get; set; }

    /// <summary>The device that fed input last; hosts and scripts set it when they feed. It holds until changed.</summary>
    public InputDevice Device { get; set; }

    /// <summary>Presses or releases the pointer; a change made and undone within a frame still counts.</summary>
    public void SetPointerDown(bool down)
    {
        if (down == _pointerWanted) return;
        _pointerWanted = down;
        _pointerChanges.Enqueue(down);
    }

    /// <summary>A press this frame and its release the next (a click at the current position).</summary>
    public void Tap()
    {
        SetPointerDown(true);
        SetPointerDown(false);
    }

    /// <summary>Presses or releases a key; a change made and undone within a frame still counts.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held ? !_wanted.Add(key) : !_wanted.Remove(key)) return;
        _keyChanges.Add((key, held));
    }

    /// <summary>A key that goes down this frame and up the next.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    /// <summary>Copies this frame's raw input into the state and takes this frame's changes off the queues.</summary>
    public void ApplyTo(InputState state)
    {
        state.PointerPosition = PointerPosition;
        state.PointerDelta = _hadPointer ? PointerPosition - _lastPointer : Vector2.Zero;
        _lastPointer = PointerPosition;
        _hadPointer = true;

        bool down = _pointerChanges.Count > 0 ? _pointerChanges.Dequeue() : _wasDown;
        state.PointerPressedThisFrame = down && !_wasDown;
        state.PointerReleasedThisFrame = !down && _wasDown;
        state.PointerHeld = down;
        _wasDown = down;

        state.LookX = LookX;
        state.LookY = LookY;
        LookX = LookY = 0;

        ApplyKeyChanges();
        state.ApplyKeys(_held);
        float x = 0, y = 0;
        if (state.KeyHeld(Key.D) || state.KeyHeld(Key.Right)) x += 1;
        if (state.KeyHeld(Key.A) || state.KeyHeld(Key.Left)) x -= 1;
        if (state.KeyHeld(Key.W) || state.KeyHeld(Key.Up)) y += 1;
        if (state.KeyHeld(Key.S) || state.KeyHeld(Key.Down)) y -= 1;
        state.PadMove = PadMove;
        state.PadLeftTrigger = Math.Clamp(PadLeftTrigger, 0f, 1f);
        state.PadRightTrigger = Math.Clamp(PadRightTrigger, 0f, 1f);
        state.Device = Device;
        state.MoveX = Math.Clamp(x + PadMove.X, -1f, 1f);
        state.MoveY = Math.Clamp(y + PadMove.Y, -1f, 1f);
    }

    /// <summary>Applies the first waiting change of each key, in order; later changes of the same key wait for the next frame.</summary>
    private void ApplyKeyChanges()
    {
        if (_keyChanges.Count == 0) return;
        _changedThisFrame.Clear();
        int kept = 0;
        for (int i = 0; i < _keyChanges.Count; i++)
        {
            var change = _keyChanges[i];
            if (_changedThisFrame.Add(change.Key))
            {
                if (change.Down) _held.Add(change.Key); else _held.Remove(change.Key);
            }
            else _keyChanges[kept++] = change;
        }
        _keyChanges.RemoveRange(kept, _keyChanges.Count - kept);
    }
}
