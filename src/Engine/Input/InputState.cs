using System.Numerics;

namespace Pawsville.Engine.Input;

/// <summary>
/// What the player's hands did this frame: the pointer (mouse or touch, in screen pixels with
/// the origin at the top left), keys, the look axes and the movement axes. A host, or a script,
/// feeds it through <see cref="InputFeed"/> before the frame runs.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();

    /// <summary>Pointer position in screen pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; internal set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; internal set; }

    public bool PointerHeld { get; internal set; }
    public bool PointerPressedThisFrame { get; internal set; }
    public bool PointerReleasedThisFrame { get; internal set; }

    /// <summary>The back key (the device's back button; Esc or Backspace on the desktop) went down this frame.</summary>
    public bool BackPressedThisFrame => KeyPressed(Key.Back);

    /// <summary>The pause button (a pad's Start) went down this frame.</summary>
    public bool PausePressedThisFrame => KeyPressed(Key.Pause);

    /// <summary>Look axes ("Mouse X", "Mouse Y"): drag or locked-pointer motion this frame, in axis units.</summary>
    public float LookX { get; internal set; }
    public float LookY { get; internal set; }

    /// <summary>Movement axes from keys (W A S D, arrows), each in -1..1; pads add their own.</summary>
    public float MoveX { get; internal set; }
    public float MoveY { get; internal set; }

    /// <summary>A pad's walking stick this frame, each axis in -1..1 (up is +Y); already part of the movement axes.</summary>
    public Vector2 PadMove { get; internal set; }

    /// <summary>A pad's triggers this frame, each 0..1 (with <see cref="FaceButtonsAsTriggers"/>, A pulls the right one and B the left).</summary>
    public float PadLeftTrigger { get; internal set; }
    public float PadRightTrigger { get; internal set; }

    /// <summary>
    /// Set while a control wants a pad's A and B as the right and left triggers (pedals): the host
    /// then feeds them as triggers instead of Enter and back; the pad's Back button stays the back key.
    /// </summary>
    public bool FaceButtonsAsTriggers { get; set; }

    /// <summary>The device the player used last (hints show its keys).</summary>
    public InputDevice Device { get; internal set; }

    /// <summary>Whether the pointer is locked to the window centre (look mode) and hidden.</summary>
    public bool PointerLocked { get; set; }
    public bool PointerVisible { get; set; } = true;

    public bool KeyHeld(Key key) => _held.Contains(key);
    public bool KeyPressed(Key key) => _pressed.Contains(key);
    public bool KeyReleased(Key key) => _released.Contains(key);

    /// <summary>
    /// Takes this frame's press of a key for the caller (an overlay over the game that answers the back
    /// key), so nothing later in the frame sees it pressed; the key still counts as held. False when it was not pressed.
    /// </summary>
    public bool TakePress(Key key) => _pressed.Remove(key);

    /// <summary>Named axis as scenes ask for it: "Mouse X", "Mouse Y", "Horizontal", "Vertical".</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => LookX,
        "Mouse Y" => LookY,
        "Horizontal" => MoveX,
        "Vertical" => MoveY,
        _ => 0f,
    };

    /// <summary>Takes this frame's held keys and works out which went down and which came up.</summary>
    internal void ApplyKeys(HashSet<Key> now)
    {
        _pressed.Clear();
        _released.Clear();
        foreach (var k in now) if (!_held.Contains(k)) _pressed.Add(k);
        foreach (var k in _held) if (!now.Contains(k)) _released.Add(k);
        _held.Clear();
        foreach (var k in now) _held.Add(k); // not UnionWith: through the interface its enumerator is boxed every frame
    }
}
