using System.Globalization;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.Automation;

/// <summary>
/// Writes the input each frame applied, as the engine's input state saw it, as a script: a
/// <c>frame N</c> line before every frame that changed something, then its changes (pointer moves
/// and presses, keys down and up, look turns, the pad's stick, the device, the window's focus).
/// Played back with <c>--fixed-step</c> the same frames see the same input, so the session repeats.
/// Each frame's lines are flushed at once, so a crash keeps what led to it.
/// </summary>
public sealed class InputRecorder : EngineModule, IDisposable
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly TextWriter _writer;
    private readonly List<string> _pending = new();
    private readonly List<string> _lines = new();
    private readonly Action<bool> _onFocus;
    private Vector2 _pointer;
    private readonly HashSet<Key> _held = new();
    private Vector2 _stick;
    private Vector2 _triggers;
    private InputDevice _device;
    private int _screenWidth, _screenHeight;
    private bool _finished;
    private bool _clockWritten;

    private InputRecorder(GameEngine engine, TextWriter writer) : base(engine)
    {
        _writer = writer;
        _onFocus = focused => _pending.Add(focused ? "focus on" : "focus off");
        engine.FocusChanged += _onFocus;
    }

    /// <summary>Starts recording into <paramref name="writer"/> (which the recorder then owns), after the header's comment lines.</summary>
    public static InputRecorder Start(GameEngine engine, TextWriter writer, IEnumerable<string>? header = null)
    {
        var recorder = new InputRecorder(engine, writer);
        foreach (var line in header ?? []) writer.WriteLine("# " + line);
        writer.Flush();
        engine.AddModule(recorder);
        return recorder;
    }

    /// <summary>Frames that had input to write so far.</summary>
    public int FramesWritten { get; private set; }

    public override void OnFrameStart()
    {
        if (_finished) return;
        // The date clock as the first frame reads it, so timed things (first-run times, bonuses) replay alike.
        if (!_clockWritten)
        {
            _clockWritten = true;
            _writer.WriteLine($"date-clock {Engine.Clock.UtcNow.ToString("O", Invariant)}");
        }
        var input = Engine.Input;
        // Focus changes reach the game between frames; they were taken down just before this frame.
        var lines = _lines;
        lines.Clear();
        lines.AddRange(_pending);
        _pending.Clear();
        var screen = Engine.Platform.Screen;
        if (screen.Width != _screenWidth || screen.Height != _screenHeight)
        {
            _screenWidth = screen.Width;
            _screenHeight = screen.Height;
            lines.Add($"# screen {_screenWidth}x{_screenHeight}");
        }
        if (input.PointerPosition != _pointer)
        {
            _pointer = input.PointerPosition;
            lines.Add($"pointer {Number(_pointer.X)} {Number(_pointer.Y)}");
        }
        if (input.PointerPressedThisFrame) lines.Add("pointer-down");
        if (input.PointerReleasedThisFrame) lines.Add("pointer-up");
        // Held keys, not presses: an overlay may take a press for itself before the recorder looks.
        foreach (var key in AllKeys)
        {
            bool held = input.KeyHeld(key);
            if (held == _held.Contains(key)) continue;
            if (held) _held.Add(key); else _held.Remove(key);
            bool down = held;
            lines.Add(ScriptKeys.NameOf(key) is { } name
                ? $"{(down ? "key-down" : "key-up")} {name}"
                : $"# {(down ? "pressed" : "let go of")} {key}, which a script cannot name");
        }
        if (input.LookX != 0 || input.LookY != 0) lines.Add($"look {Number(input.LookX)} {Number(input.LookY)}");
        if (input.PadMove != _stick)
        {
            _stick = input.PadMove;
            lines.Add($"stick {Number(_stick.X)} {Number(_stick.Y)}");
        }
        var triggers = new Vector2(input.PadLeftTrigger, input.PadRightTrigger);
        if (triggers != _triggers)
        {
            _triggers = triggers;
            lines.Add($"triggers {Number(triggers.X)} {Number(triggers.Y)}");
        }
        if (input.Device != _device)
        {
            _device = input.Device;
            lines.Add($"device {DeviceName(_device)}");
        }
        if (lines.Count == 0) return;
        Write(Engine.Time.FrameCount, lines);
    }

    /// <summary>Ends the recording with the session's last frame, so a replay runs as long; then closes the file.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        Engine.FocusChanged -= _onFocus;
        long last = Engine.Time.FrameCount;
        _writer.WriteLine($"# the session ended after frame {last}");
        _writer.WriteLine($"frame {last + 1}");
        _writer.Dispose();
    }

    public void Dispose() => Finish();

    private void Write(long frame, List<string> lines)
    {
        _writer.WriteLine($"frame {frame}");
        foreach (var line in lines) _writer.WriteLine(line);
        _writer.Flush();
        FramesWritten++;
    }

    private static string Number(float value) => value.ToString(Invariant);

    public static string DeviceName(InputDevice device) => device switch
    {
        InputDevice.Keyboard => "keyboard",
        InputDevice.Gamepad => "gamepad",
        _ => "pointer",
    };
}
