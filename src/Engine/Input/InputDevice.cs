namespace Pawsville.Engine.Input;

/// <summary>The kind of device the player's input came from last; hints show that device's keys.</summary>
public enum InputDevice
{
    /// <summary>Mouse, touch or any pointer.</summary>
    Pointer,
    Keyboard,
    Gamepad,
}
