/*
 * Checks the pet runner's countdowns: how time is written, when the text turns red, and how
 * reaching zero leads to the level failing. Tests put a clock into a RunnerWorld, advance the host
 * by whole ticks plus a small margin, then read the clock, its text and the fail panel. Failure
 * follows zero after a delay, and an open revive offer holds it back until the player answers.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.Tests.minigames;

public class PetRunnerCountdownTests
{
    private static (TimeScript Clock, Text Text) Countdown(RunnerWorld w, float start, bool mm_ss = false, bool stop = false)
    {
        var text = w.Engine.CreateUiObject("TimerText", w.Engine.CreateCanvas("TimerCanvas")).AddComponent<Text>();
        var clock = w.Engine.CreateObject("Countdown").AddComponent<TimeScript>(t =>
        {
            t.TimerText = text;
            t.TimerVal = start;
            t.mm_ss = mm_ss;
            t.Stop = stop;
        });
        // One step lets the clock start and write its starting value before the test reads the
        // text.
        w.Host.Step();
        return (clock, text);
    }

    /// <summary>
    /// The clock drops by one a second: 76 after one tick is 75, written as 01:15. Red begins
    /// strictly below thirty, so 30 keeps the normal colour and 29 turns.
    /// </summary>
    [Theory]
    [InlineData(76f, true, 1, "01:15", false)]
    [InlineData(76f, false, 1, "75", false)]
    [InlineData(31f, true, 1, "00:30", false)]
    [InlineData(31f, true, 2, "00:29", true)]
    [InlineData(125f, true, 3, "02:02", false)]
    public void The_countdown_text_by_format_and_turns_red_under_thirty_seconds(float start, bool mm_ss, int ticks, string shown, bool red)
    {
        using var w = new RunnerWorld();
        var (_, text) = Countdown(w, start, mm_ss);
        // Before the first tick the text is the plain starting number, even when minutes and
        // seconds are asked for.
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
        w.Host.Advance(ticks + 0.05);
        Assert.Equal(shown, text.Value);
        Assert.Equal(red, text.Color == TimeScript.HurryColor);
    }

    [Fact]
    public void Whole_seconds_are_written_once_and_other_values_still_in_full()
    {
        Assert.Equal("42", CountdownText.Plain(42f));
        // Same compares references: asking again for a whole second must return the stored string,
        // not build a new one.
        Assert.Same(CountdownText.Plain(42f), CountdownText.Plain(42f));
        Assert.Equal("01:05", CountdownText.MinutesSeconds(1f, 5f));
        Assert.Same(CountdownText.MinutesSeconds(1f, 5f), CountdownText.MinutesSeconds(1f, 5f));
        Assert.Equal("2.5", CountdownText.Plain(2.5f));
        Assert.Equal("-1", CountdownText.Plain(-1f));
        // Seconds are rounded without a carry into minutes, so 59.6 reads 60 with the minutes
        // still at 00.
        Assert.Equal("00:60", CountdownText.MinutesSeconds(0f, 59.6f));
        Assert.Equal("120:00", CountdownText.MinutesSeconds(120f, 0f));
    }

    [Fact]
    public void A_stopped_countdown_neither_counts_nor_changes_its_text_nor_fails_the_level()
    {
        using var w = new RunnerWorld();
        var (clock, text) = Countdown(w, 3f, mm_ss: true, stop: true);
        text.Value = "paused";
        // Eight seconds is well past the three on the clock plus the failure delay, so a running
        // clock would have failed the level.
        w.Host.Advance(8);
        Assert.Equal(3f, clock.TimerVal);
        Assert.Equal("paused", text.Value);
        Assert.False(w.Fail.ActiveSelf);
    }

    [Fact]
    public void At_zero_the_level_fails_and_the_clock_runs_on_below_zero_meanwhile()
    {
        using var w = new RunnerWorld();
        var (clock, text) = Countdown(w, 2f);
        w.Host.Advance(2.1);
        Assert.Equal(0f, clock.TimerVal);
        Assert.False(w.Fail.ActiveSelf);
        // About 3.2 seconds in, the third tick has taken the clock from 0 to -1 while the failure
        // is still pending.
        w.Host.Advance(1.1);
        Assert.Equal("-1", text.Value);
        w.Host.Advance(1.4);
        Assert.True(w.Fail.ActiveSelf);
    }

    [Fact]
    public void Time_running_out_under_the_revive_offer_fails_the_level_only_after_the_players_answer()
    {
        using var w = new RunnerWorld();
        var (clock, _) = Countdown(w, 3f);
        w.Health.Health = 0;
        w.Hit();
        w.Host.StepUntil(() => w.Revive.ActiveSelf, 3);
        // The clock is emptied by hand while the offer is up, so both ways of losing overlap.
        clock.TimerVal = 0f;
        w.Host.Advance(30);
        Assert.False(w.Fail.ActiveSelf);
        Assert.True(w.Revive.ActiveSelf);

        w.Reviver.Revive_Now();
        // The answer lets the delayed failure run its course, even though the revive itself
        // succeeded.
        w.Host.Advance(2.6);
        Assert.True(w.Fail.ActiveSelf);
        Assert.False(w.Revive.ActiveSelf);
    }

    [Fact]
    public void The_cat_countdown_shows_its_panel_and_fails_the_level_at_zero()
    {
        using var w = new RunnerWorld();
        var panel = w.Engine.CreateObject("TimerPanel");
        // The panel starts hidden, so seeing it active proves that the countdown switched it on.
        panel.SetActive(false);
        var clock = w.Engine.CreateObject("CatCountdown").AddComponent<TimeScript_cat>(t => { t.Timer_obj = panel; t.TimerVal = 1f; });
        w.Host.Step();
        Assert.True(panel.ActiveSelf);
        w.Host.Advance(3.6);
        Assert.True(w.Fail.ActiveSelf);
        Assert.True(clock.TimerVal < 0f);
    }
}
