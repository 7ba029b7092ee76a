using Pawsville.Engine.Core;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// The driver's inputs: the on-screen pedals and steering buttons, and W/S (or the up and down
/// arrows) for gas and brake, A/D (or left and right) for steering. Everything reads zero while the
/// controls are switched off, so hiding them lets go of the car.
/// </summary>
public sealed class CarControls : Component
{
    public HoldButton? Gas;
    public HoldButton? Brake;
    public HoldButton? Left;
    public HoldButton? Right;

    /// <summary>Whether the keyboard drives too.</summary>
    public bool ReadKeyboard = true;

    /// <summary>Gas, 0..1.</summary>
    public float Throttle => IsActiveAndEnabled ? MathF.Max(Held(Gas), ReadKeyboard ? Keys.Throttle(Engine) : 0f) : 0f;

    /// <summary>Brake (and reverse once stopped), 0..1.</summary>
    public float Braking => IsActiveAndEnabled ? MathF.Max(Held(Brake), ReadKeyboard ? Keys.Braking(Engine) : 0f) : 0f;

    /// <summary>Steering, -1 full left to 1 full right.</summary>
    public float Steer
    {
        get
        {
            if (!IsActiveAndEnabled) return 0f;
            float buttons = Held(Right) - Held(Left);
            return buttons != 0f ? buttons : ReadKeyboard ? Keys.Steer(Engine) : 0f;
        }
    }

    private static float Held(HoldButton? b) => b is { IsActiveAndEnabled: true, IsHeld: true } ? 1f : 0f;

    /// <summary>The keyboard's share, through the engine's movement axes.</summary>
    internal static class Keys
    {
        public static float Throttle(Pawsville.Engine.GameEngine e) => Math.Clamp(e.Input.MoveY, 0f, 1f);
        public static float Braking(Pawsville.Engine.GameEngine e) => Math.Clamp(-e.Input.MoveY, 0f, 1f);
        public static float Steer(Pawsville.Engine.GameEngine e) => Math.Clamp(e.Input.MoveX, -1f, 1f);
    }
}
