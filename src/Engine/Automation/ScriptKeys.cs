using Pawsville.Engine.Input;

namespace Pawsville.Engine.Automation;

/// <summary>Key names a script may use (case-insensitive): Esc, Back, Backspace, Enter, Space, arrows, letters W A S D, Shift, Tab, F11, F12 and digits.</summary>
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
            "f11" => Key.F11,
            "f12" => Key.F12,
            [var c] when c is >= '0' and <= '9' => Key.A0 + (c - '0'),
            _ => Key.None,
        };
        return key != Key.None;
    }
}
