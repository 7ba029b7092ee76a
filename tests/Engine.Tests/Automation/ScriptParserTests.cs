/*
 * Checks how script text becomes typed steps and how bad lines are refused, without running an
 * engine. One test parses a script with comments and blank lines and looks at the fields filled in
 * for each step. The other puts a bad line among good ones and checks the ScriptException's line
 * number, line text and reason. Script writers find their mistakes through these messages, so a
 * change of wording has to be made here too.
 */
using System.Numerics;
using Pawsville.Engine.Automation;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.Tests.Automation;

public class ScriptParserTests
{
    [Fact]
    public void Every_step_kind_is_read_with_its_arguments_and_comments_and_blank_lines_are_skipped()
    {
        var steps = ScriptParser.Parse("""
            # open the menu
            wait 1.5

            click Play Now
            key Esc
            hold w 0.25
            drag 10 20 300.5 40
            screenshot "shots/menu one.png"
            log reached the menu
            wait-for Level 1 3
            """);

        Assert.Equal(
            [ScriptStepKind.Wait, ScriptStepKind.Click, ScriptStepKind.Key, ScriptStepKind.Hold, ScriptStepKind.Drag,
             ScriptStepKind.Screenshot, ScriptStepKind.Log, ScriptStepKind.WaitFor],
            steps.Select(s => s.Kind));
        Assert.Equal(2, steps[0].Line);
        Assert.Equal(1.5f, steps[0].Seconds);
        Assert.Equal("Play Now", steps[1].Target);
        // Key names may be aliases: Esc is read as Key.Back.
        Assert.Equal(Key.Back, steps[2].Key);
        // Key names ignore case here, as the lower-case w gives Key.W.
        Assert.Equal((Key.W, 0.25f), (steps[3].Key, steps[3].Seconds));
        Assert.Equal((new Vector2(10, 20), new Vector2(300.5f, 40)), (steps[4].From, steps[4].To));
        // Quotes keep the path with its space together and are not part of the target.
        Assert.Equal("shots/menu one.png", steps[5].Target);
        Assert.Equal("reached the menu", steps[6].Target);
        // The last word is the time and the rest is the name, so "Level 1 3" splits into "Level 1"
        // and 3.
        Assert.Equal(("Level 1", 3f), (steps[7].Target, steps[7].Seconds));
    }

    /// <summary>
    /// NaN has cases of its own because float parsing accepts it and comparisons with it are false,
    /// so a plain range check can let it through. A clock shift needs both a sign and a known unit:
    /// "1d" lacks the first, "+1w" the second.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown step 'jump'")]
    [InlineData("wait soon", "not a number of seconds")]
    [InlineData("wait -1", "not a number of seconds")]
    [InlineData("click", "expected a name or label")]
    [InlineData("key F5", "unknown key 'F5'")]
    [InlineData("hold w", "expected hold KEY SECONDS")]
    [InlineData("press Gas", "expected press NAME SECONDS")]
    [InlineData("key-down", "unknown key")]
    [InlineData("drag 1 2 3", "expected drag X1 Y1 X2 Y2")]
    [InlineData("drag 1 2 3 x", "'x' is not a number")]
    [InlineData("wait-for Play", "expected wait-for NAME SECONDS")]
    [InlineData("wait-for Play soon", "'soon' is not a number of seconds")]
    [InlineData("store-set unlock_mode2", "expected store-set KEY VALUE")]
    [InlineData("clock 1d", "not a clock shift")]
    [InlineData("clock +1w", "not a clock shift")]
    [InlineData("clock +NaNd", "not a clock shift")]
    [InlineData("frame 0", "not a frame number")]
    [InlineData("frame soon", "not a frame number")]
    [InlineData("pointer 10", "expected pointer X Y")]
    [InlineData("look 1 NaN", "expected look X Y")]
    [InlineData("stick 1.5 0", "X and Y from -1 to 1")]
    [InlineData("stick NaN 0", "X and Y from -1 to 1")]
    [InlineData("device joystick", "expected device keyboard, gamepad or pointer")]
    [InlineData("focus maybe", "expected focus on or focus off")]
    [InlineData("date-clock tomorrow", "is not a moment")]
    public void A_bad_line_is_reported_with_its_number_and_text(string bad, string reason)
    {
        // The bad line is the third, after a comment, so a parser that counted steps instead of
        // lines would report 2.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 1\n# fine so far\n{bad}\nwait 2"));

        Assert.Equal(3, e.Line);
        Assert.Equal(bad, e.LineText);
        Assert.Contains(reason, e.Message);
        Assert.StartsWith($"Script line 3 ({bad})", e.Message);
    }
}
