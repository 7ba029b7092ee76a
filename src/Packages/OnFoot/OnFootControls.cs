using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;

namespace Pawsville.Packages.OnFoot;

/// <summary>
/// The character's on-screen controls, read by <see cref="ThirdPersonCharacter"/> each step.
/// Movement comes from the pad's <see cref="Joystick"/> (which also follows the movement keys);
/// running from the <see cref="RunButton"/> or the run key. While the controls or the pad are
/// switched off, nothing moves the character.
/// </summary>
public sealed class OnFootControls : Component
{
    public Joystick? Joystick;
    public RunButton? RunButton;

    /// <summary>The key held to run on a keyboard.</summary>
    public Key RunKey = Key.Shift;

    /// <summary>The wanted movement, x right and y forward, length at most 1.</summary>
    public Vector2 Move => IsActiveAndEnabled && Joystick is { } stick ? stick.Axes : Vector2.Zero;

    /// <summary>Whether the player asks to run while moving.</summary>
    public bool Run
    {
        get
        {
            if (!IsActiveAndEnabled || Joystick is not { IsActiveAndEnabled: true }) return false;
            return RunButton is { IsActiveAndEnabled: true, IsHeld: true } || Engine.Input.KeyHeld(RunKey);
        }
    }
}
