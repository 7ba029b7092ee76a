namespace Pawsville.Engine.Input;

/// <summary>Keys the game understands. The host maps physical keys onto these.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Space,
    Up, Down, Left, Right,
    W, A, S, D,
    Shift,
    Tab,
    /// <summary>The pause button (a pad's Start).</summary>
    Pause,
    F11, F12,
    A0, A1, A2, A3, A4, A5, A6, A7, A8, A9,
    Other,
}
