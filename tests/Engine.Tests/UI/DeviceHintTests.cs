/*
 * Checks that on-screen key hints follow the device the player used last. Both tests run a
 * headless engine: input is fed in, the host is stepped, and the visible text is read back. The
 * first drives a badge through a script of device actions, the second sets the feed's device
 * directly. A device change shows up after a step, except where a hidden line is switched back on.
 */
using Pawsville.Engine.Automation;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Input;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class DeviceHintTests
{
    [Fact]
    public void A_key_badge_names_the_last_used_devices_key_hides_for_the_pointer_and_switches_when_the_player_does()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var canvas = engine.CreateCanvas();
        var button = engine.CreateUiObject("DoorButton", canvas);
        button.AddComponent<Button>();
        var hint = KeyBadge.Add(engine.CreateObject, button, "Enter", "A");
        var badge = button.FindDeep("KeyBadge")!;
        host.Step();
        Assert.False(badge.ActiveSelf); // a fresh start counts as the pointer

        // The script steps name their device as a player's hands would.
        var player = ScriptPlayer.Start(engine, "key tab\nwait 0.1\npad down\nwait 0.1\nclick DoorButton\nwait 0.1\nkey-down shift\nwait 0.1");
        var seen = new List<string>();
        // Records the badge once per change: "-" while it is hidden, its text otherwise. Repeated
        // frames collapse into one entry, so the list is the sequence of switches. The sample is
        // taken before the script state is checked, so the last frame counts too.
        host.StepUntil(() =>
        {
            string now = badge.ActiveSelf ? hint.Text!.Value : "-";
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
            return player.State != ScriptState.Running;
        }, 5);

        // key-down is a recording's raw step: it names no device, so the pointer stays.
        Assert.Equal(["-", "Enter", "A", "-"], seen);
    }

    [Fact]
    public void A_hint_line_switches_its_text_and_a_hidden_one_is_right_as_soon_as_it_shows()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var canvas = engine.CreateCanvas();
        var line = engine.CreateUiObject("Hints", canvas);
        var text = line.AddComponent<Text>();
        var hint = line.AddComponent<DeviceHint>(h => (h.Keyboard, h.Gamepad, h.Pointer, h.Text) = ("W A S D", "Left stick", "Drag the pad", text));
        host.Step();
        Assert.Equal("Drag the pad", text.Value);

        engine.InputFeed.Device = InputDevice.Gamepad;
        host.Step();
        Assert.Equal("Left stick", text.Value);

        line.SetActive(false);
        engine.InputFeed.Device = InputDevice.Keyboard;
        host.Step();
        line.SetActive(true);
        // No step runs between showing the line and this check, so the text must be refreshed by
        // the activation itself, not by the next frame.
        Assert.Equal("W A S D", text.Value);
    }
}
