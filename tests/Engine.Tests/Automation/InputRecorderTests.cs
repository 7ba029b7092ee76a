/*
 * Records a scripted input session in one engine, replays the resulting text in a second one and
 * compares the two frame by frame. Session feeds raw input before given frames, InputRecorder
 * writes the script, and a Trace module in both engines turns the visible input state into one
 * line of text per frame. The replay gets nothing but the script, so whatever the recorder leaves
 * out shows up as a differing line.
 */
using System.Numerics;
using Pawsville.Engine.Automation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.Tests.Automation;

public class InputRecorderTests
{
    /// <summary>Writes down, every frame, everything the input state and the window focus show.</summary>
    private sealed class Trace : EngineModule
    {
        private static readonly Key[] Keys = Enum.GetValues<Key>();
        /// <summary>
        /// Public so that the test can compare the whole list; entry 0 belongs to frame 1.
        /// </summary>
        public readonly List<string> Frames = new();

        public Trace(GameEngine engine) : base(engine) { }

        /// <summary>
        /// Reads the state at the start of the frame, after the host's feed for that frame has gone
        /// in.
        /// </summary>
        public override void OnFrameStart()
        {
            var i = Engine.Input;
            var held = string.Join("+", Keys.Where(i.KeyHeld));
            var pressed = string.Join("+", Keys.Where(i.KeyPressed));
            // Any state added to this line is compared by the test from then on. The "O" format
            // keeps the clock's full precision, so a replayed clock that is off by a fraction of a
            // second fails too.
            Frames.Add($"{Engine.Time.FrameCount}: at {i.PointerPosition} d {i.PointerDelta} {(i.PointerHeld ? "down" : "up")}"
                + $"{(i.PointerPressedThisFrame ? " pressed" : "")}{(i.PointerReleasedThisFrame ? " released" : "")}"
                + $" keys [{held}] new [{pressed}] look {i.LookX},{i.LookY} move {i.MoveX},{i.MoveY} pad {i.PadMove}"
                + $" {i.Device} focus {Engine.HasFocus} clock {Engine.Clock.UtcNow:O}");
        }
    }

    /// <summary>What a window host feeds between frames: before frame N runs, the action for N.</summary>
    private static readonly Dictionary<int, Action<GameEngine>> Session = new()
    {
        [3] = e => { e.InputFeed.PointerPosition = new Vector2(100.25f, 200.5f); e.InputFeed.SetPointerDown(true); },
        [4] = e => { e.InputFeed.PointerPosition = new Vector2(130.125f, 190f); e.InputFeed.SetPointerDown(false); },
        // A click and a key stroke within one frame each spread over two frames.
        [5] = e => { e.InputFeed.Tap(); e.InputFeed.TapKey(Key.Enter); e.InputFeed.Device = InputDevice.Keyboard; },
        [7] = e => { e.InputFeed.SetKey(Key.W, true); e.InputFeed.SetKey(Key.Shift, true); },
        [8] = e => { e.InputFeed.LookX = 1.5f; e.InputFeed.LookY = -0.3f; },
        [9] = e => { e.InputFeed.PadMove = new Vector2(0.7f, -0.1f); e.InputFeed.Device = InputDevice.Gamepad; e.InputFeed.SetKey(Key.W, false); },
        [10] = e => e.SetFocus(false),
        [13] = e => { e.SetFocus(true); e.InputFeed.PadMove = Vector2.Zero; e.InputFeed.SetKey(Key.Pause, true); },
        [14] = e => { e.InputFeed.SetKey(Key.Pause, false); e.InputFeed.SetKey(Key.Shift, false); e.InputFeed.Device = InputDevice.Pointer; },
    };

    /// <summary>
    /// The last action is at frame 14, so four idle frames follow, and the recording has to keep
    /// them for the replay to reach the same length.
    /// </summary>
    private const int Frames = 18;

    [Fact]
    public void A_recorded_session_replays_frame_for_frame_pointer_keys_look_pad_device_focus_and_date_clock()
    {
        var recording = new StringWriter();
        List<string> played;
        // The first engine is disposed before the replay begins, so the two runs are never alive
        // together.
        using (var host = new HeadlessHost(utcNow: new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc)))
        {
            // Both engines add their Trace before the recorder or player starts, which keeps the
            // two set-ups alike.
            var trace = host.Engine.AddModule(new Trace(host.Engine));
            var recorder = InputRecorder.Start(host.Engine, recording, ["a test session"]);
            for (int frame = 1; frame <= Frames; frame++)
            {
                // The feed goes in before Step, as a window host would do it, so the action keyed
                // 3 is seen by frame 3.
                if (Session.TryGetValue(frame, out var feed)) feed(host.Engine);
                host.Step();
            }
            // Finish has to come before the text is read, since the script is taken from the
            // writer as it stands.
            recorder.Finish();
            played = trace.Frames;
        }
        var script = recording.ToString();
        // Line endings are made equal first, because StringWriter uses those of the platform.
        Assert.StartsWith("# a test session\n", script.ReplaceLineEndings("\n"));

        // A replay on another day, in a fresh engine, from the script alone.
        using var replay = new HeadlessHost(utcNow: new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var replayed = replay.Engine.AddModule(new Trace(replay.Engine));
        var player = ScriptPlayer.Start(replay.Engine, script);
        // 18 frames take about 0.3 s, so the limit of 5 s matters only when the script hangs.
        replay.StepUntil(() => player.State != ScriptState.Running, 5);

        // The player's error is passed as the message, so a failed replay names the script line at
        // fault.
        Assert.True(player.State == ScriptState.Finished, player.Error);
        Assert.Equal(Frames, replay.Engine.Time.FrameCount);
        // Frame 1 runs before a script can feed anything; from there on every frame matches.
        Assert.Equal(played.Skip(1), replayed.Frames.Skip(1));
    }
}
