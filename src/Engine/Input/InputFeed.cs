using System.Numerics;

namespace Pawsville.Engine.Input;

/// <summary>
/// The raw input of one frame, filled by the desktop host or by a script, and applied to the
/// engine's <see cref="InputState"/> at the start of the frame. Hosts and scripts use the same
/// path, so a scripted click is indistinguishable from the player's.
/// </summary>
public sealed class InputFeed
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _tapped = new();
    private readonly HashSet<Key> _frameKeys = new();
    private bool _pointerDown;
    private int _tapPhase; // 0 none, 1 press this frame, 2 release this frame
    private Vector2 _lastPointer;
    private bool _hadPointer;
    private bool _wasDown;

    public Vector2 PointerPosition { get; set; }
    public float LookX { get; set; }
    public float LookY { get; set; }

    public void SetPointerDown(bool down) => _pointerDown = down;

    /// <summary>A press this frame and its release the next (a click at the current position).</summary>
    public void Tap() => _tapPhase = 1;

    public void SetKey(Key key, bool held)
    {
        if (held) _held.Add(key); else _held.Remove(key);
    }

    /// <summary>A key that goes down this frame and up the next.</summary>
    public void TapKey(Key key) => _tapped.Add(key);

    /// <summary>Copies this frame's raw input into the state and clears one-frame events.</summary>
    public void ApplyTo(InputState state)
    {
        state.PointerPosition = PointerPosition;
        state.PointerDelta = _hadPointer ? PointerPosition - _lastPointer : Vector2.Zero;
        _lastPointer = PointerPosition;
        _hadPointer = true;

        bool down = _pointerDown;
        if (_tapPhase == 1) { down = true; _tapPhase = 2; }
        else if (_tapPhase == 2) { _tapPhase = 0; if (_wasDown && !_pointerDown) down = false; }
        state.PointerPressedThisFrame = down && !_wasDown;
        state.PointerReleasedThisFrame = !down && _wasDown;
        state.PointerHeld = down;
        _wasDown = down;

        state.LookX = LookX;
        state.LookY = LookY;
        LookX = LookY = 0;

        _frameKeys.Clear();
        // Plain loops, not UnionWith: through the interface a set's enumerator is boxed every frame.
        foreach (var k in _held) _frameKeys.Add(k);
        foreach (var k in _tapped) _frameKeys.Add(k);
        _tapped.Clear();
        state.ApplyKeys(_frameKeys);
        float x = 0, y = 0;
        if (state.KeyHeld(Key.D) || state.KeyHeld(Key.Right)) x += 1;
        if (state.KeyHeld(Key.A) || state.KeyHeld(Key.Left)) x -= 1;
        if (state.KeyHeld(Key.W) || state.KeyHeld(Key.Up)) y += 1;
        if (state.KeyHeld(Key.S) || state.KeyHeld(Key.Down)) y -= 1;
        state.MoveX = x;
        state.MoveY = y;
    }
}
