using System.Numerics;
using Pawsville.Engine.Input;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's input feed before each frame. Only
/// changes are written (a press, a release, a move), so a script feeding the same input between
/// them is not overwritten. Left button is the pointer; Esc and Backspace are the back key; a
/// right-button drag, or any motion while the pointer is locked, turns the look axes.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    /// <summary>Look-axis units per pixel of mouse motion.</summary>
    public const float LookPerPixel = 0.1f;

    /// <summary>Pixels the mouse must move in a frame to count as the player taking it up.</summary>
    public const float MinPointerMove = 2f;

    private static readonly (KeyboardKey Physical, Key Engine)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Back), (KeyboardKey.Backspace, Key.Back),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Zero, Key.A0), (KeyboardKey.One, Key.A1), (KeyboardKey.Two, Key.A2), (KeyboardKey.Three, Key.A3),
        (KeyboardKey.Four, Key.A4), (KeyboardKey.Five, Key.A5), (KeyboardKey.Six, Key.A6), (KeyboardKey.Seven, Key.A7),
        (KeyboardKey.Eight, Key.A8), (KeyboardKey.Nine, Key.A9),
    ];

    private readonly DesktopGamepad _pads = new();
    private readonly X11ButtonWatch? _buttonWatch = X11ButtonWatch.TryOpen();
    private readonly QuickClickCatcher _quickClicks = new();
    private bool _started;
    private bool _locked;
    private bool _hidden;

    /// <summary>Reads this frame's window input into the feed. <paramref name="scale"/> maps window to engine pixels.</summary>
    public void Update(GameEngine engine, Vector2 scale)
    {
        var feed = engine.InputFeed;
        // The first frame is the window opening: its delta is the jump from nowhere to where the
        // mouse rests, and nothing pressed before it was meant for the game (a recording starts clean, too).
        if (!_started)
        {
            _started = true;
            _buttonWatch?.TakeLeftPresses();
            ApplyPointerMode(engine.Input);
            return;
        }
        var delta = Raylib.GetMouseDelta();
        if (delta != Vector2.Zero && !_locked) feed.PointerPosition = Raylib.GetMousePosition() * scale;
        // A real move (not a pixel's jitter) or a press makes the pointer the device in use.
        if (delta.LengthSquared() > MinPointerMove * MinPointerMove) feed.Device = InputDevice.Pointer;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            feed.PointerPosition = Raylib.GetMousePosition() * scale;
            feed.SetPointerDown(true);
            feed.Device = InputDevice.Pointer;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) feed.SetPointerDown(false);
        FeedQuickClicks(feed, scale);

        if (_locked || Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            feed.LookX += delta.X * LookPerPixel;
            feed.LookY -= delta.Y * LookPerPixel;
        }

        foreach (var (physical, key) in KeyMap)
        {
            if (Raylib.IsKeyPressed(physical)) { feed.SetKey(key, true); feed.Device = InputDevice.Keyboard; }
            else if (Raylib.IsKeyReleased(physical) && !AnyOtherHeld(physical, key)) feed.SetKey(key, false);
        }
        FeedQuickTaps(feed);
        _pads.Update(engine, Raylib.GetFrameTime());
        ApplyPointerMode(engine.Input);
    }

    /// <summary>
    /// A key struck and let go between two frames leaves the window's key state as it was, so only
    /// the window's queue of presses shows it (slow frames make that common). Such a tap is fed as a
    /// press and its release, which the feed spreads over two frames.
    /// </summary>
    private static void FeedQuickTaps(InputFeed feed)
    {
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var physical = (KeyboardKey)code;
            if (Raylib.IsKeyPressed(physical) || Raylib.IsKeyDown(physical)) continue; // seen above, or still held
            foreach (var (p, key) in KeyMap)
            {
                if (p != physical) continue;
                feed.TapKey(key);
                feed.Device = InputDevice.Keyboard;
            }
        }
    }

    /// <summary>A left click pressed and let go between two frames, which the window's state never showed, is fed as a click where the pointer is.</summary>
    private void FeedQuickClicks(InputFeed feed, Vector2 scale)
    {
        if (_buttonWatch is null) return;
        int presses = _buttonWatch.TakeLeftPresses();
        // The server's events are screen-wide: only those over the window (or with the pointer locked to it) are the game's.
        if (!_locked && !Raylib.IsCursorOnScreen()) presses = 0;
        int lost = _quickClicks.Update(presses, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (lost == 0) return;
        feed.PointerPosition = Raylib.GetMousePosition() * scale;
        for (int i = 0; i < lost; i++) feed.Tap();
        feed.Device = InputDevice.Pointer;
    }

    public void Dispose() => _buttonWatch?.Dispose();

    /// <summary>Esc and Backspace share one engine key: letting go of one keeps it down while the other is held.</summary>
    private static bool AnyOtherHeld(KeyboardKey released, Key key)
    {
        foreach (var (physical, k) in KeyMap)
            if (k == key && physical != released && Raylib.IsKeyDown(physical)) return true;
        return false;
    }

    private void ApplyPointerMode(InputState state)
    {
        if (state.PointerLocked != _locked)
        {
            _locked = state.PointerLocked;
            if (_locked) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }
        bool hide = !state.PointerVisible && !_locked;
        if (hide != _hidden)
        {
            _hidden = hide;
            if (hide) Raylib.HideCursor(); else Raylib.ShowCursor();
        }
    }

    /// <summary>F11, or Alt with Enter: the window asks to switch borderless full screen.</summary>
    public static bool FullscreenToggleRequested() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    public static bool ScreenshotKeyPressed() => Raylib.IsKeyPressed(KeyboardKey.F12);
}
