using Pawsville.Engine.Input;

namespace Pawsville.Engine.Automation;

/// <summary>Key names a script may use (case-insensitive): Esc, Back, Backspace, Enter, Space, arrows, letters W A S D, Shift, Tab, Pause, F11, F12 and digits.</summary>
public static class ScriptKeys
{
    public static bool TryParse(string name, out Key key)
    {
        key = name.ToLowerInvariant() switch
        {
            "esc" or "escape" or "back" or "backspace" => Key.Back,
            "enter" or "return" => Key.Enter,
            "space" => Key.Space,
            "up" => Key.Up,
            "down" => Key.Down,
            "left" => Key.Left,
            "right" => Key.Right,
            "w" => Key.W,
            "a" => Key.A,
            "s" => Key.S,
            "d" => Key.D,
            "shift" => Key.Shift,
            "tab" => Key.Tab,
            "pause" => Key.Pause,
            "f11" => Key.F11,
            "f12" => Key.F12,
            [var c] when c is >= '0' and <= '9' => Key.A0 + (c - '0'),
            _ => Key.None,
        };
        return key != Key.None;
    }

    /// <summary>The name a script writes for a key (what <see cref="TryParse"/> reads back); null for keys a script cannot name.</summary>
    public static string? NameOf(Key key) => key switch
    {
        Key.Back => "esc",
        Key.Enter => "enter",
        Key.Space => "space",
        Key.Up => "up",
        Key.Down => "down",
        Key.Left => "left",
        Key.Right => "right",
        Key.W => "w",
        Key.A => "a",
        Key.S => "s",
        Key.D => "d",
        Key.Shift => "shift",
        Key.Tab => "tab",
        Key.Pause => "pause",
        Key.F11 => "f11",
        Key.F12 => "f12",
        >= Key.A0 and <= Key.A9 => ((char)('0' + (key - Key.A0))).ToString(),
        _ => null,
    };
}
