using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.minigames.ball_games;

/// <summary>
/// Turns the kick's aim (the object holding the spawn point and its arrow) left and right, within
/// <see cref="MaxAngle"/> of its starting heading: the left and right keys turn it, and a press
/// dragged across the screen away from the buttons points it where the pointer is.
/// </summary>
public sealed class KickAim : Component
{
    /// <summary>How far the aim turns either way, in degrees.</summary>
    public float MaxAngle = 30f;

    /// <summary>Degrees per second while a key is held.</summary>
    public float TurnSpeed = 45f;

    /// <summary>The aim's current turn from its starting heading, in degrees (positive: to the right).</summary>
    public float Angle;

    private float _heading;

    protected override void OnCreate() => _heading = Transform.LocalEulerAngles.Y;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.PointerHeld && !Engine.Ui.CapturedPointerThisFrame)
        {
            float across = input.PointerPosition.X / Math.Max(1, Engine.Platform.Screen.Width);
            Angle = (across - 0.5f) * 2f * MaxAngle;
        }
        else if (input.MoveX != 0f)
        {
            Angle += input.MoveX * TurnSpeed * Engine.Time.DeltaTime;
        }
        Angle = Math.Clamp(Angle, -MaxAngle, MaxAngle);
        Transform.LocalEulerAngles = new Vector3(0f, _heading + Angle, 0f);
    }
}
