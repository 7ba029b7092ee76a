/*
 * Runs small scripts against a live headless engine and checks what they do to the UI, input,
 * store and clock. Most tests build a Menu, a host with one button, and call Run, which starts a
 * ScriptPlayer and steps frames until the script ends. Watcher components note the input seen in
 * each update, so timing and order can be checked afterwards. Watchers, clocks and texts must be
 * in place before Run, because the script has ended by the time it returns. Time is the engine's
 * own, counted in frames of 1/60 s.
 */
using System.Numerics;
using Pawsville.Engine.Automation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Input;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.Automation;

public class ScriptPlayerTests
{
    /// <summary>A canvas with one button labelled "Play" (object "PlayButton") that counts its clicks.</summary>
    private sealed class Menu : IDisposable
    {
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// Raised by the button's own OnClick, so it counts clicks that went through the UI, not
        /// steps the script claims to have done.
        /// </summary>
        public int Clicks;

        public Menu()
        {
            var engine = Host.Engine;
            var canvas = engine.CreateCanvas();
            var button = engine.CreateUiObject("PlayButton", canvas);
            button.GetUiRect().SizeDelta = new Vector2(200, 80);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.Add(() => Clicks++);
            var label = engine.CreateUiObject("Label", button);
            // The label lies over the button, so it is taken out of raycasts to let the pointer
            // reach the button below.
            label.AddComponent<Text>(t => { t.Value = "Play"; t.RaycastTarget = false; });
        }

        public GameEngine Engine => Host.Engine;

        /// <summary>Steps until the script ends (or 30 s pass).</summary>
        public ScriptPlayer Run(string script, IScreenshotTaker? shots = null)
        {
            // Without a screenshot taker the player still runs; its screenshot steps are then only
            // logged.
            var player = ScriptPlayer.Start(Engine, script, shots);
            // The time limit raises no error, so a hanging script comes back as Running and is
            // caught by the caller's check of State.
            Host.StepUntil(() => player.State != ScriptState.Running, 30);
            return player;
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed class ShotLog : IScreenshotTaker
    {
        public readonly List<(string Path, long Frame)> Requests = new();
        /// <summary>
        /// Has to be set before the first request, as RequestScreenshot reads the frame count from
        /// it.
        /// </summary>
        public GameEngine? Engine;

        public void RequestScreenshot(string path) => Requests.Add((path, Engine!.Time.FrameCount));
    }

    [Theory]
    [InlineData("click PlayButton")]
    [InlineData("click Play")]
    [InlineData("click Canvas/PlayButton")]
    public void Click_finds_a_button_by_name_label_or_path_and_goes_through_the_pointer(string step)
    {
        using var menu = new Menu();

        var player = menu.Run(step);

        Assert.Equal(ScriptState.Finished, player.State);
        Assert.Equal(1, menu.Clicks);
        // Reaching the end of a script asks the engine to quit, with exit code 0 for success.
        Assert.True(menu.Engine.QuitRequested);
        Assert.Equal(0, player.ExitCode);
    }

    [Theory]
    [InlineData("click @menu.play", true, 1)]       // the id's text as it shows now
    [InlineData("click @menu.other", true, 0)]      // an unknown id stays a plain name: nothing is called so
    [InlineData("click @menu.play", false, 0)]      // without the game's texts too
    public void Click_by_text_id_finds_the_button_showing_that_text(string step, bool withTexts, int clicks)
    {
        using var menu = new Menu();
        // Registered before Run so that the player can look ids up. A null answer marks an id as
        // unknown.
        if (withTexts) menu.Engine.Services.Register(new ScriptTexts(id => id == "menu.play" ? "Play" : null));

        var player = menu.Run(step);

        // The click count also gives the expected end: a click step that finds no button fails the
        // script.
        Assert.Equal(clicks == 1 ? ScriptState.Finished : ScriptState.Failed, player.State);
        Assert.Equal(clicks, menu.Clicks);
    }

    [Fact]
    public void Click_on_something_missing_or_switched_off_fails_naming_the_line()
    {
        using var menu = new Menu();
        // The button still exists but is inactive, so this covers the switched-off case: neither
        // its name nor its label may be found.
        menu.Engine.Find("PlayButton")!.SetActive(false);

        var player = menu.Run("log start\nclick Play");

        Assert.Equal(ScriptState.Failed, player.State);
        Assert.Equal(1, player.ExitCode);
        Assert.Contains("Script line 2 (click Play)", player.Error);
        Assert.True(menu.Host.LogSink.Contains("Script line 2 (click Play)"));
        Assert.Equal(0, menu.Clicks);
        // A failure asks for the quit too, so an unattended run ends either way; the exit code of
        // 1 tells the two apart.
        Assert.True(menu.Engine.QuitRequested);
    }

    [Fact]
    public void Wait_for_times_out_with_an_error_after_its_limit_in_real_time()
    {
        using var menu = new Menu();
        menu.Engine.Time.TimeScale = 0f; // a paused game still moves through the script

        double start = menu.Engine.Time.UnscaledTime;
        var player = menu.Run("wait-for Settings 0.5\nclick Play");

        Assert.Equal(ScriptState.Failed, player.State);
        Assert.Contains("Script line 1 (wait-for Settings 0.5)", player.Error);
        Assert.Contains("did not appear within 0.5 s", player.Error);
        // The wait may overrun its 0.5 s by 0.1 s, which is six frames.
        Assert.InRange(menu.Engine.Time.UnscaledTime - start, 0.5, 0.6);
        Assert.Equal(0, menu.Clicks);
    }

    [Fact]
    public void Wait_for_goes_on_as_soon_as_the_element_appears()
    {
        using var menu = new Menu();
        var button = menu.Engine.Find("PlayButton")!;
        button.SetActive(false);
        // The button appears after 0.3 s, well inside the 5 s limit.
        menu.Engine.Tweens.DelayedCall(0.3f, () => button.SetActive(true));

        var player = menu.Run("wait-for Play 5\nclick Play");

        Assert.Equal(ScriptState.Finished, player.State);
        Assert.Equal(1, menu.Clicks);
        // The lower bound shows that the script did wait, the upper one that it did not sit out
        // all 5 s.
        Assert.InRange(menu.Engine.Time.UnscaledTime, 0.3, 1.0);
    }

    /// <summary>
    /// An appearsAfter of -1 means that the button never appears.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(-1, 0)]
    public void Click_if_clicks_what_appears_within_its_time_and_otherwise_goes_on(double appearsAfter, int clicks)
    {
        using var menu = new Menu();
        var button = menu.Engine.Find("PlayButton")!;
        button.SetActive(false);
        if (appearsAfter >= 0) menu.Engine.Tweens.DelayedCall((float)appearsAfter, () => button.SetActive(true));

        var player = menu.Run("click-if Play 1\nlog after");

        Assert.Equal(ScriptState.Finished, player.State);
        Assert.Equal(clicks, menu.Clicks);
        // When nothing appears, click-if uses up its whole second before it goes on; otherwise it
        // may end soon after 0.3 s.
        Assert.InRange(menu.Engine.Time.UnscaledTime, appearsAfter >= 0 ? 0.3 : 1.0, 1.5);
    }

    [Fact]
    public void Waits_keys_and_holds_reach_the_input_in_order()
    {
        using var menu = new Menu();
        var seen = new List<(double Time, string What)>();
        menu.Engine.CreateObject("Watcher").AddComponent(new KeyWatcher(seen));

        var player = menu.Run("wait 0.2\nkey Space\nhold d 0.5\nkey 7");

        Assert.Equal(ScriptState.Finished, player.State);
        // The digit 7 in a script is the key A7. "D up" before "A7 down" shows that hold finishes
        // before the next step begins.
        Assert.Equal(["Space down", "D down", "D up", "A7 down"], seen.Select(s => s.What));
        Assert.InRange(seen[0].Time, 0.2, 0.25);
        // The hold is measured between the press and release frames, with 0.05 s, or three frames,
        // allowed on top.
        Assert.InRange(seen[2].Time - seen[1].Time, 0.5, 0.55);
    }

    [Fact]
    public void Key_down_keeps_a_key_held_under_a_hold_of_another_until_key_up()
    {
        using var menu = new Menu();
        var held = new List<(bool W, bool D)>();
        menu.Engine.CreateObject("Watcher").AddComponent(new HeldWatcher(held));

        // W is down alone for 0.2 s after D's 0.3 s hold ends. The closing wait gives the watcher
        // frames in which both keys are up.
        var player = menu.Run("key-down w\nhold d 0.3\nwait 0.2\nkey-up w\nwait 0.1");

        Assert.Equal(ScriptState.Finished, player.State);
        Assert.Contains((true, true), held);  // both at once
        Assert.Contains((true, false), held); // W still down after the hold of D
        Assert.Equal((false, false), held[^1]);
    }

    [Fact]
    public void Press_holds_the_pointer_on_an_element_for_its_seconds()
    {
        using var menu = new Menu();
        // One entry per update, so counting entries measures time in frames.
        var points = new List<(Vector2 At, bool Held)>();
        menu.Engine.CreateObject("Watcher").AddComponent(new PointerWatcher(points));

        var player = menu.Run("press Play 0.5");

        Assert.Equal(ScriptState.Finished, player.State);
        int frames = points.Count(p => p.Held);
        // 0.5 s * 60 is 30 frames; the range allows for a frame or two at the edges.
        Assert.InRange(frames, 29, 32); // half a second at 60 frames a second
        Assert.False(points[^1].Held);
        // The press must already be at the button's centre in its first held frame, not travel
        // there while held.
        Assert.Equal(menu.Engine.Find("PlayButton")!.GetUiRect().ScreenCenter, points.First(p => p.Held).At);
        // A second script can run on the same engine even though the first has asked for a quit.
        Assert.Equal(ScriptState.Failed, menu.Run("press Missing 1").State);
    }

    private sealed class HeldWatcher(List<(bool, bool)> held) : Component
    {
        /// <summary>
        /// The pair is in the order W, D, which the test's tuples rely on.
        /// </summary>
        protected internal override void OnUpdate() => held.Add((Engine.Input.KeyHeld(Key.W), Engine.Input.KeyHeld(Key.D)));
    }

    [Fact]
    public void Drag_presses_at_the_start_moves_and_releases_at_the_end()
    {
        using var menu = new Menu();
        var points = new List<(Vector2 At, bool Held)>();
        menu.Engine.CreateObject("Watcher").AddComponent(new PointerWatcher(points));

        var player = menu.Run("drag 100 100 400 250");

        Assert.Equal(ScriptState.Finished, player.State);
        var held = points.Where(p => p.Held).ToList();
        Assert.Equal(new Vector2(100, 100), held[0].At);
        // The pointer has to reach the end point while still held, and let go only after that, or
        // the drop would register short of it.
        Assert.Equal(new Vector2(400, 250), held[^1].At);
        Assert.False(points[^1].Held);
    }

    [Fact]
    public void Screenshots_go_to_the_host_in_their_frame_or_are_only_logged_without_one()
    {
        using var menu = new Menu();
        var shots = new ShotLog { Engine = menu.Engine };
        menu.Run("wait 0.1\nscreenshot a.png\nscreenshot b.png", shots);

        Assert.Equal(["a.png", "b.png"], shots.Requests.Select(r => r.Path));
        // Screenshot steps use up no frame, so two in a row picture the same moment.
        Assert.Equal(shots.Requests[0].Frame, shots.Requests[1].Frame);

        using var headless = new Menu();
        // No taker is passed here, and the step still counts as done.
        var player = headless.Run("screenshot c.png");
        Assert.Equal(ScriptState.Finished, player.State);
        Assert.True(headless.Host.LogSink.Contains("no screenshot is written"));
    }

    private sealed class KeyWatcher(List<(double, string)> seen) : Component
    {
        /// <summary>
        /// Keys outside this list leave no trace, so a script using another key needs it added
        /// here.
        /// </summary>
        private static readonly Key[] Watched = [Key.Space, Key.D, Key.A7];

        protected internal override void OnUpdate()
        {
            foreach (var k in Watched)
            {
                if (Engine.Input.KeyPressed(k)) seen.Add((Engine.Time.UnscaledTime, $"{k} down"));
                // Only D's release is noted, as the test times the hold of D; releases of Space
                // and A7 would add entries to the expected list.
                if (Engine.Input.KeyReleased(k) && k == Key.D) seen.Add((Engine.Time.UnscaledTime, $"{k} up"));
            }
        }
    }

    private sealed class PointerWatcher(List<(Vector2, bool)> points) : Component
    {
        /// <summary>
        /// Position and held state are read in the same update, so a point can be matched to the
        /// press it belongs to.
        /// </summary>
        protected internal override void OnUpdate() => points.Add((Engine.Input.PointerPosition, Engine.Input.PointerHeld));
    }

    [Fact]
    public void Store_set_stores_whole_numbers_decimals_and_texts_and_clock_moves_the_date_clock_both_ways()
    {
        using var menu = new Menu();
        // One minute before midnight, so the shifts cross a date: +1d gives 2 March 23:59, and
        // -30m then gives 23:29.
        var clock = new Pawsville.Engine.Timing.ManualDateClock(new DateTime(2026, 3, 1, 23, 59, 0, DateTimeKind.Utc));
        menu.Engine.Clock = clock;

        // The value is the rest of the line, spaces included, and its form picks the type: 5 is
        // stored as an int, 0.5 as a float, anything else as text.
        var player = menu.Run("store-set unlockLevel_mode1 5\nstore-set volume 0.5\nstore-set name Rex the dog\nclock +1d\nclock -30m");

        Assert.Equal(ScriptState.Finished, player.State);
        // The fallbacks in these reads differ from the expected values, so a value that was not
        // stored cannot pass.
        Assert.Equal(5, menu.Engine.Store.GetInt("unlockLevel_mode1", 0));
        Assert.Equal(0.5f, menu.Engine.Store.GetFloat("volume", 0f));
        Assert.Equal("Rex the dog", menu.Engine.Store.GetString("name", ""));
        Assert.Equal(new DateTime(2026, 3, 2, 23, 29, 0, DateTimeKind.Utc), clock.UtcNow);
    }

    [Fact]
    public void Clock_wraps_the_system_clock_in_an_offset_once()
    {
        using var menu = new Menu();
        menu.Engine.Clock = new Pawsville.Engine.Timing.SystemDateClock();

        menu.Run("clock +2d\nclock +1d");

        // The second shift adds to the offset already there, 2 + 1 = 3 days. A second wrapper
        // around the first would show an offset of only 1 day here.
        var offset = Assert.IsType<Pawsville.Engine.Timing.OffsetDateClock>(menu.Engine.Clock);
        Assert.Equal(TimeSpan.FromDays(3), offset.Offset);
    }

    /// <summary>
    /// The label 10 is 7 + 3, so that case fails if the operator is misread. The spaces in front
    /// belong to the shown text and must not upset the reading. Text that is no sum fails the
    /// script without a click.
    /// </summary>
    [Theory]
    [InlineData(" 7 x 3 = ?", "21", true)]
    [InlineData(" 12 - 12 = ?", "0", true)]
    [InlineData("5 + 9 = ?", "14", true)]
    [InlineData(" 7 x 3 = ?", "10", false)]
    [InlineData("seven and three", "10", false)]
    public void Click_sum_works_out_the_shown_sum_and_clicks_the_button_labelled_with_its_result(string sum, string label, bool clicked)
    {
        using var menu = new Menu();
        // Child 0 is the Label made in Menu's constructor, so the button now shows the result in
        // place of "Play".
        menu.Engine.Find("PlayButton")!.GetChild(0).GetComponent<Text>()!.Value = label;
        var shown = menu.Engine.CreateUiObject("Equation", menu.Engine.Find("Canvas")!);
        // Kept out of raycasts like the label, so the sum cannot catch the click meant for the
        // button.
        shown.AddComponent<Text>(t => { t.Value = sum; t.RaycastTarget = false; });

        var player = menu.Run("click-sum Equation");

        Assert.Equal(clicked ? 1 : 0, menu.Clicks);
        Assert.Equal(clicked ? ScriptState.Finished : ScriptState.Failed, player.State);
    }
}
