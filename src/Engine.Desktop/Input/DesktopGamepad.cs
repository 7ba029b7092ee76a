using System.Numerics;
using Pawsville.Engine.Input;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Input;

/// <summary>
/// Reads the game pads into the engine's input feed: the left stick and d-pad walk and steer, the
/// right stick looks, A presses (Enter), B is the back key, X is held to run (Shift), Start pauses, the triggers pull the
/// feed's triggers (and A and B do too while a control asks for them as pedals, when Back alone is
/// the back key). Pads may come and go
/// mid-game; of several, the one last touched leads, so two pads never fight.
/// </summary>
internal sealed class DesktopGamepad
{
    /// <summary>Pad slots the window is asked about.</summary>
    public const int Slots = 4;

    /// <summary>Stick travel below this is rest (sticks seldom centre at exactly zero).</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Look-axis units a second at full right-stick travel.</summary>
    public const float LookPerSecond = 150f;

    private static readonly (GamepadButton Button, Key Key)[] ButtonMap =
    [
        (GamepadButton.RightFaceDown, Key.Enter), (GamepadButton.RightFaceRight, Key.Back), (GamepadButton.MiddleLeft, Key.Back),
        (GamepadButton.MiddleRight, Key.Pause), (GamepadButton.RightFaceLeft, Key.Shift),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
    ];

    private readonly bool[] _connected = new bool[Slots];
    private int _leader = -1;

    public void Update(GameEngine engine, float frameSeconds)
    {
        for (int pad = 0; pad < Slots; pad++)
        {
            bool now = Raylib.IsGamepadAvailable(pad);
            if (now == _connected[pad]) continue;
            _connected[pad] = now;
            engine.Log.Info(now ? $"Game pad {pad} connected." : $"Game pad {pad} disconnected.");
            if (!now && _leader == pad) Release(engine.InputFeed, pad);
        }
        for (int pad = 0; pad < Slots; pad++)
            if (_connected[pad] && pad != _leader && Touched(pad)) { if (_leader >= 0) Release(engine.InputFeed, _leader); _leader = pad; }
        if (_leader < 0 || !_connected[_leader]) return;

        var feed = engine.InputFeed;
        var move = Stick(_leader, GamepadAxis.LeftX, GamepadAxis.LeftY);
        feed.PadMove = new Vector2(move.X, -move.Y);
        if (move != Vector2.Zero) feed.Device = InputDevice.Gamepad;
        var look = Stick(_leader, GamepadAxis.RightX, GamepadAxis.RightY);
        if (look != Vector2.Zero) feed.Device = InputDevice.Gamepad;
        feed.LookX += look.X * LookPerSecond * frameSeconds;
        feed.LookY -= look.Y * LookPerSecond * frameSeconds;
        bool pedals = engine.Input.FaceButtonsAsTriggers;
        float left = MathF.Max(Trigger(_leader, GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger2), pedals && Raylib.IsGamepadButtonDown(_leader, GamepadButton.RightFaceRight) ? 1f : 0f);
        float right = MathF.Max(Trigger(_leader, GamepadAxis.RightTrigger, GamepadButton.RightTrigger2), pedals && Raylib.IsGamepadButtonDown(_leader, GamepadButton.RightFaceDown) ? 1f : 0f);
        if ((left > 0 || right > 0) && (left != feed.PadLeftTrigger || right != feed.PadRightTrigger)) feed.Device = InputDevice.Gamepad;
        feed.PadLeftTrigger = left;
        feed.PadRightTrigger = right;
        foreach (var (button, key) in ButtonMap)
        {
            bool pedal = pedals && button is GamepadButton.RightFaceDown or GamepadButton.RightFaceRight;
            if (Raylib.IsGamepadButtonPressed(_leader, button)) { if (!pedal) feed.SetKey(key, true); feed.Device = InputDevice.Gamepad; }
            else if (Raylib.IsGamepadButtonReleased(_leader, button)) feed.SetKey(key, false);
        }
    }

    /// <summary>Lets go of everything a pad held, so a pad pulled out mid-walk does not keep walking.</summary>
    private void Release(InputFeed feed, int pad)
    {
        feed.PadMove = Vector2.Zero;
        feed.PadLeftTrigger = feed.PadRightTrigger = 0f;
        foreach (var (_, key) in ButtonMap) feed.SetKey(key, false);
        if (_leader == pad) _leader = -1;
    }

    /// <summary>
    /// A trigger's pull, 0..1: the upper half of the axis's travel (pads rest it at -1, and a pad
    /// without the axis reads 0, which must not count as half pulled), or 1 while its button is down.
    /// </summary>
    private static float Trigger(int pad, GamepadAxis axis, GamepadButton button)
    {
        if (Raylib.IsGamepadButtonDown(pad, button)) return 1f;
        float v = Raylib.GetGamepadAxisMovement(pad, axis);
        return v > DeadZone ? MathF.Min(1f, (v - DeadZone) / (1f - DeadZone)) : 0f;
    }

    private static bool Touched(int pad)
    {
        if (Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY) != Vector2.Zero || Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY) != Vector2.Zero) return true;
        foreach (var (button, _) in ButtonMap) if (Raylib.IsGamepadButtonDown(pad, button)) return true;
        return false;
    }

    /// <summary>A stick's position with the dead zone taken out, its length at most 1.</summary>
    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(pad, x), Raylib.GetGamepadAxisMovement(pad, y));
        float length = v.Length();
        if (length < DeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return v / length * scaled;
    }
}
