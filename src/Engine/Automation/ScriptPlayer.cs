using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Automation;

/// <summary>
/// Plays a parsed script into the engine, a frame at a time, through the same input feed the
/// player's hand uses. It runs at the start of each frame after input is applied, so what it
/// feeds is seen from the next frame on. Waits count real (unscaled) time, so a paused game
/// still moves through the script. When the last step is done, or a step cannot be done, the
/// run ends (and by default asks the engine to quit); a failure is logged with the line.
/// </summary>
public sealed class ScriptPlayer : EngineModule
{
    /// <summary>Frames a scripted drag takes from press to release.</summary>
    public const int DragFrames = 12;

    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly IScreenshotTaker? _screenshots;
    private int _index;
    private bool _stepBegun;
    private double _deadline;
    private int _framesToWait;
    private PointerGesture? _gesture;
    private readonly System.Diagnostics.Stopwatch _wall = new();
    private long _frames;

    public ScriptPlayer(GameEngine engine, IReadOnlyList<ScriptStep> steps, IScreenshotTaker? screenshots = null) : base(engine)
    {
        _steps = steps;
        _screenshots = screenshots;
    }

    /// <summary>Parses a script and plugs a player for it into the engine. Throws <see cref="ScriptException"/> for a bad line.</summary>
    public static ScriptPlayer Start(GameEngine engine, string script, IScreenshotTaker? screenshots = null)
    {
        var player = new ScriptPlayer(engine, ScriptParser.Parse(script), screenshots);
        engine.AddModule(player);
        engine.Log.Info($"Script started: {player._steps.Count} steps.");
        return player;
    }

    public ScriptState State { get; private set; } = ScriptState.Running;

    /// <summary>Why the run failed, naming the line; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>0 while running or finished, 1 after a failure.</summary>
    public int ExitCode => State == ScriptState.Failed ? 1 : 0;

    /// <summary>Whether the end of the run asks the engine to quit (the program's behaviour).</summary>
    public bool QuitWhenDone { get; set; } = true;

    public IReadOnlyList<ScriptStep> Steps => _steps;

    public override void OnFrameStart()
    {
        if (State == ScriptState.Running)
        {
            if (_frames++ == 0) _wall.Start();
        }
        while (State == ScriptState.Running)
        {
            if (_framesToWait > 0) { _framesToWait--; return; }
            if (_index >= _steps.Count) { End(ScriptState.Finished, null); return; }
            var step = _steps[_index];
            bool begin = !_stepBegun;
            _stepBegun = true;
            if (!Perform(step, begin)) return;
            _index++;
            _stepBegun = false;
        }
    }

    private void StoreValue(string key, string value)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (int.TryParse(value, System.Globalization.NumberStyles.Integer, invariant, out var whole)) Engine.Store.SetInt(key, whole);
        else if (float.TryParse(value, System.Globalization.NumberStyles.Float, invariant, out var number) && float.IsFinite(number)) Engine.Store.SetFloat(key, number);
        else Engine.Store.SetString(key, value);
    }

    /// <summary>Carries a step on; true when it is done and the next may begin in this same frame.</summary>
    private bool Perform(ScriptStep step, bool begin)
    {
        double now = Engine.Time.UnscaledTime;
        var feed = Engine.InputFeed;
        if (begin && DeviceOf(step.Kind) is { } device) feed.Device = device;
        switch (step.Kind)
        {
            case ScriptStepKind.Frame:
                // Input fed now is applied at the start of the next frame.
                return Engine.Time.FrameCount >= step.Frame - 1;

            case ScriptStepKind.Pointer:
                feed.PointerPosition = step.To;
                return true;

            case ScriptStepKind.PointerDown:
                feed.SetPointerDown(true);
                return true;

            case ScriptStepKind.PointerUp:
                feed.SetPointerDown(false);
                return true;

            case ScriptStepKind.Look:
                feed.LookX = step.To.X;
                feed.LookY = step.To.Y;
                return true;

            case ScriptStepKind.StickSet:
                feed.PadMove = step.From;
                return true;

            case ScriptStepKind.Triggers:
                feed.PadLeftTrigger = step.From.X;
                feed.PadRightTrigger = step.From.Y;
                return true;

            case ScriptStepKind.Device:
                feed.Device = step.Device;
                return true;

            case ScriptStepKind.DateClock:
                Timing.OffsetDateClock.Move(Engine, step.At - Engine.Clock.UtcNow);
                Engine.Log.Info($"Script: date clock set to {step.At:O}");
                return true;

            case ScriptStepKind.Focus:
            {
                // Between frames, where the window's own focus changes reach the game.
                bool on = step.Target == "on";
                Engine.Dispatcher.Post(() => Engine.SetFocus(on));
                return true;
            }

            case ScriptStepKind.Wait:
                if (begin) _deadline = now + step.Seconds;
                return now >= _deadline - 1e-6;

            case ScriptStepKind.Click:
                if (!TryClick(step.Target)) { Fail(step, $"nothing active is named or labelled '{step.Target}'."); return false; }
                _framesToWait = 2; // the press lands next frame and the release the one after
                return true;

            case ScriptStepKind.Key:
                feed.TapKey(step.Key);
                _framesToWait = 1;
                return true;

            case ScriptStepKind.Hold:
                if (begin)
                {
                    feed.SetKey(step.Key, true);
                    _deadline = now + step.Seconds;
                }
                if (now < _deadline - 1e-6) return false;
                feed.SetKey(step.Key, false);
                return true;

            case ScriptStepKind.Stick:
                if (begin)
                {
                    feed.PadMove = step.From;
                    _deadline = now + step.Seconds;
                }
                if (now < _deadline - 1e-6) return false;
                feed.PadMove = System.Numerics.Vector2.Zero;
                return true;

            case ScriptStepKind.Pad:
                feed.TapKey(step.Key);
                _framesToWait = 1;
                return true;

            case ScriptStepKind.KeyDown:
                feed.SetKey(step.Key, true);
                return true;

            case ScriptStepKind.KeyUp:
                feed.SetKey(step.Key, false);
                return true;

            case ScriptStepKind.Press:
                if (begin)
                {
                    if (UiInput.FindClickable(Engine, ScriptTexts.Resolve(Engine, step.Target)) is not { } element) { Fail(step, $"nothing active is named or labelled '{step.Target}'."); return false; }
                    UiInput.PressElement(Engine, element);
                    _deadline = now + step.Seconds;
                }
                if (now < _deadline - 1e-6) return false;
                UiInput.ReleasePointer(Engine);
                _framesToWait = 1;
                return true;

            case ScriptStepKind.Drag:
                if (begin) _gesture = UiInput.Drag(Engine, step.From, step.To, DragFrames);
                if (_gesture is { IsDone: false }) return false;
                _gesture = null;
                _framesToWait = 1;
                return true;

            case ScriptStepKind.DragTo:
                if (begin)
                {
                    if (FindTarget(step.Target) is not { Transform: UiRect } from) { Fail(step, $"nothing on the interface is named '{step.Target}'."); return false; }
                    if (FindTarget(step.Value) is not { Transform: UiRect } onto) { Fail(step, $"nothing on the interface is named '{step.Value}'."); return false; }
                    _gesture = UiInput.Drag(Engine, from, onto, DragFrames);
                }
                if (_gesture is { IsDone: false }) return false;
                _gesture = null;
                _framesToWait = 1;
                return true;

            case ScriptStepKind.Screenshot:
                if (_screenshots is null) Engine.Log.Info($"Script {step.Where}: no window, so no screenshot is written.");
                else _screenshots.RequestScreenshot(step.Target);
                return true;

            case ScriptStepKind.Log:
                Engine.Log.Info($"Script: {step.Target}");
                return true;

            case ScriptStepKind.StoreSet:
                StoreValue(step.Target, step.Value);
                Engine.Log.Info($"Script: stored {step.Target} = {step.Value}");
                return true;

            case ScriptStepKind.Clock:
                Timing.OffsetDateClock.Move(Engine, step.Shift);
                Engine.Log.Info($"Script: date clock moved by {step.Shift}");
                return true;

            case ScriptStepKind.ClickIf:
                if (begin) _deadline = now + step.Seconds;
                if (TryClick(step.Target))
                {
                    _framesToWait = 2;
                    return true;
                }
                if (now < _deadline - 1e-6) return false;
                Engine.Log.Info($"Script {step.Where}: '{step.Target}' did not appear; going on.");
                return true;

            case ScriptStepKind.ClickSum:
            {
                if (FindTarget(step.Target)?.GetComponent<Text>() is not { } shown) { Fail(step, $"no active text is named '{step.Target}'."); return false; }
                if (!SumText.TrySolve(shown.Value, out var result)) { Fail(step, $"'{shown.Value}' is not a sum of two whole numbers."); return false; }
                string label = result.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (!TryClick(label)) { Fail(step, $"no active button is labelled '{label}'."); return false; }
                _framesToWait = 2;
                return true;
            }

            case ScriptStepKind.WaitFor:
                if (begin) _deadline = now + step.Seconds;
                if (FindTarget(step.Target) is not null) return true;
                if (now >= _deadline - 1e-6) Fail(step, $"'{step.Target}' did not appear within {step.Seconds:0.###} s.");
                return false;
        }
        return true;
    }

    /// <summary>The device a step plays the part of; null for steps that feed no input or name no device of their own (a recording's raw steps).</summary>
    private static InputDevice? DeviceOf(ScriptStepKind kind) => kind switch
    {
        ScriptStepKind.Key or ScriptStepKind.Hold => InputDevice.Keyboard,
        ScriptStepKind.Pad or ScriptStepKind.Stick => InputDevice.Gamepad,
        ScriptStepKind.Click or ScriptStepKind.ClickIf or ScriptStepKind.ClickSum or ScriptStepKind.Press
            or ScriptStepKind.Drag or ScriptStepKind.DragTo => InputDevice.Pointer,
        _ => null,
    };

    /// <summary>A UI element by path, name or button label ("@id": the label that text shows now) first; else any active object by name or path.</summary>
    private SceneObject? FindTarget(string name)
    {
        name = ScriptTexts.Resolve(Engine, name);
        return UiInput.FindClickable(Engine, name) ?? Engine.Find(name);
    }

    private bool TryClick(string name)
    {
        var target = FindTarget(name);
        if (target is null) return false;
        if (target.Transform is UiRect)
        {
            UiInput.ClickElement(Engine, target);
            return true;
        }
        // A world object: click where the main camera sees it.
        var camera = Camera.Main(Engine) ?? Camera.Drawing(Engine);
        if (camera is null) return false;
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        if (screen.Z <= 0) return false;
        Engine.InputFeed.PointerPosition = new Vector2(screen.X, screen.Y);
        Engine.InputFeed.Tap();
        return true;
    }

    /// <summary>Frames run while the script played, over the real seconds they took (after the first frame).</summary>
    public double FramesPerSecond => _frames > 1 && _wall.Elapsed.TotalSeconds > 0 ? (_frames - 1) / _wall.Elapsed.TotalSeconds : 0;

    private string FrameRateLine() =>
        $"Script frame rate: {FramesPerSecond:0.0} frames a second ({_frames} frames in {_wall.Elapsed.TotalSeconds:0.0} s).";

    private void Fail(ScriptStep step, string reason)
    {
        var error = new ScriptException(step.Line, step.Text, reason).Message;
        Engine.Log.Error(error);
        End(ScriptState.Failed, error);
    }

    private void End(ScriptState state, string? error)
    {
        State = state;
        Error = error;
        if (state == ScriptState.Finished) Engine.Log.Info($"Script finished: {_steps.Count} steps done.");
        Engine.Log.Info(FrameRateLine());

        if (QuitWhenDone) Engine.Quit();
    }
}
