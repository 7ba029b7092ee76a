using Pawsville.Engine.Core;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// The driver's inputs: the on-screen pedals and steering buttons, W/S (or the up and down
/// arrows) for gas and brake, A/D (or left and right) for steering, and a pad's triggers (or A and
/// B, which the pad gives up for pedals while the controls show) with its stick. Everything reads zero while the
/// controls are switched off, so hiding them lets go of the car. A press of the on-screen gas pedal
/// keeps the car going (<see cref="LatchGas"/>) until the brake is pressed, so a single finger or
/// the mouse is free to steer while the car drives.
/// </summary>
public sealed class CarControls : Component
{
    public HoldButton? Gas;
    public HoldButton? Brake;
    public HoldButton? Left;
    public HoldButton? Right;

    /// <summary>Whether the keyboard drives too.</summary>
    public bool ReadKeyboard = true;

    /// <summary>Whether a press of the gas pedal stays on until the brake is pressed.</summary>
    public bool LatchGas = true;

    private bool _latched;

    /// <summary>True while the gas pedal's press keeps the car going.</summary>
    public bool GasLatched => _latched && IsActiveAndEnabled;

    /// <summary>Gas, 0..1.</summary>
    public float Throttle => IsActiveAndEnabled ? MathF.Max(MathF.Max(Held(Gas), GasLatched ? 1f : 0f), ReadKeyboard ? Keys.Throttle(Engine) : 0f) : 0f;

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

    protected override void OnUpdate()
    {
        if (Held(Gas) > 0f && LatchGas) _latched = true;
        if (Held(Brake) > 0f || (ReadKeyboard && Keys.Braking(Engine) > 0f)) _latched = false;
    }

    protected override void OnEnable() => Engine.Input.FaceButtonsAsTriggers = true;

    protected override void OnDisable()
    {
        _latched = false;
        Engine.Input.FaceButtonsAsTriggers = false;
    }

    private static float Held(HoldButton? b) => b is { IsActiveAndEnabled: true, IsHeld: true } ? 1f : 0f;

    /// <summary>The keys' and pad's share, through the engine's movement axes and the pad's triggers (right drives, left brakes).</summary>
    internal static class Keys
    {
        public static float Throttle(Pawsville.Engine.GameEngine e) => MathF.Max(Math.Clamp(e.Input.MoveY, 0f, 1f), e.Input.PadRightTrigger);
        public static float Braking(Pawsville.Engine.GameEngine e) => MathF.Max(Math.Clamp(-e.Input.MoveY, 0f, 1f), e.Input.PadLeftTrigger);
        public static float Steer(Pawsville.Engine.GameEngine e) => Math.Clamp(e.Input.MoveX, -1f, 1f);
    }
}
