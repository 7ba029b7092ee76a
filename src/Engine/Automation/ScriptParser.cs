/*
 * Turns script text into the ordered list of ScriptStep records that ScriptPlayer carries out.
 * Parse cuts the text into lines and hands each remaining one to ParseLine, which picks a case by
 * the first word and fills only the fields that kind of step uses. The small helpers below it
 * check one argument each and share a fail delegate that already knows the line number and text.
 * Nothing is kept between calls, and names are checked only for being present, since whether a
 * button or text exists is known only when the step plays. A new step word needs a case here, a
 * ScriptStepKind and a branch in ScriptPlayer.Perform, which treats a kind it has no branch for as
 * done.
 */
using System.Globalization;
using System.Numerics;

namespace Pawsville.Engine.Automation;

/// <summary>
/// Reads a script, one step a line. Blank lines and lines starting with '#' are skipped. Names,
/// labels, files and log texts take the rest of the line (surrounding quotes are dropped); a
/// target "@id" names the button showing that text id in the player's language (<see cref="ScriptTexts"/>).
/// Every line is checked before anything runs; the first bad line throws a
/// <see cref="ScriptException"/> naming it.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptStep> Parse(string script)
    {
        var steps = new List<ScriptStep>();
        // Windows line ends are reduced to one character first, so both styles split into the same
        // line count and error numbers match what an editor shows.
        var lines = script.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var text = lines[i].Trim();
            // The test follows the trim, so indented comments are skipped too. Skipped lines still
            // advance i, which keeps i + 1 the true line number.
            if (text.Length == 0 || text.StartsWith('#')) continue;
            steps.Add(ParseLine(i + 1, text));
        }
        return steps;
    }

    private static ScriptStep ParseLine(int line, string text)
    {
        int space = text.IndexOfAny([' ', '\t']);
        // Lower-casing makes step words case-insensitive, and the invariant form keeps them
        // matching under any system language.
        string word = (space < 0 ? text : text[..space]).ToLowerInvariant();
        string rest = space < 0 ? "" : text[(space + 1)..].Trim();
        // Builds the exception without throwing it; callers write "throw fail(...)", which also
        // works inside switch expressions and tells the compiler that the path ends there.
        var fail = (string reason) => new ScriptException(line, text, reason);
        // A base that carries the line and text; each case returns a copy with its own Kind, so
        // Wait here is only a starting value.
        var step = new ScriptStep(line, text, ScriptStepKind.Wait);
        switch (word)
        {
            case "wait":
                return step with { Kind = ScriptStepKind.Wait, Seconds = Seconds(rest, fail) };
            case "click":
                return step with { Kind = ScriptStepKind.Click, Target = Name(rest, "a name or label", fail) };
            case "key":
                return step with { Kind = ScriptStepKind.Key, Key = KeyOf(rest, fail) };
            case "hold":
            {
                // The number is the last word, so everything before it is the key: "hold shift
                // 0.5" gives "shift" and "0.5".
                var (name, secs) = SplitLast(rest, fail, "hold KEY SECONDS");
                return step with { Kind = ScriptStepKind.Hold, Key = KeyOf(name, fail), Seconds = Seconds(secs, fail) };
            }
            case "stick":
            {
                var parts = rest.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                // The range test is written as !(abs <= 1) because NaN parses as a float and fails
                // every comparison; "abs > 1" would let it through.
                if (parts.Length is not (2 or 3)
                    || !float.TryParse(parts[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float x)
                    || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float y)
                    || !(Math.Abs(x) <= 1f) || !(Math.Abs(y) <= 1f))
                    throw fail("expected stick X Y [SECONDS], X and Y from -1 to 1.");
                // The count of words picks the kind: without seconds the stick stays where it is
                // put, with seconds the player centres it again afterwards.
                if (parts.Length == 2) return step with { Kind = ScriptStepKind.StickSet, From = new System.Numerics.Vector2(x, y) };
                return step with { Kind = ScriptStepKind.Stick, From = new System.Numerics.Vector2(x, y), Seconds = Seconds(parts[2], fail) };
            }
            case "pad":
            {
                // Pad buttons become the keys that ScriptPlayer taps, so "a" acts as Enter and
                // "start" as Pause; the Pad kind is what makes the player report a gamepad instead
                // of a keyboard.
                var key = rest.ToLowerInvariant() switch
                {
                    "a" => Input.Key.Enter,
                    "b" or "back" => Input.Key.Back,
                    "start" => Input.Key.Pause,
                    "x" => Input.Key.Shift,
                    "up" => Input.Key.Up,
                    "down" => Input.Key.Down,
                    "left" => Input.Key.Left,
                    "right" => Input.Key.Right,
                    _ => throw fail("expected pad a, b, x, back, start, up, down, left or right."),
                };
                return step with { Kind = ScriptStepKind.Pad, Key = key };
            }
            case "key-down":
                return step with { Kind = ScriptStepKind.KeyDown, Key = KeyOf(rest, fail) };
            case "key-up":
                return step with { Kind = ScriptStepKind.KeyUp, Key = KeyOf(rest, fail) };
            case "press":
            {
                var (name, secs) = SplitLast(rest, fail, "press NAME SECONDS");
                return step with { Kind = ScriptStepKind.Press, Target = Name(name, "a name or label", fail), Seconds = Seconds(secs, fail) };
            }
            case "drag":
            {
                var parts = rest.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 4) throw fail("expected drag X1 Y1 X2 Y2.");
                var n = new float[4];
                for (int k = 0; k < 4; k++)
                    if (!float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out n[k]) || !float.IsFinite(n[k]))
                        throw fail($"'{parts[k]}' is not a number.");
                return step with { Kind = ScriptStepKind.Drag, From = new Vector2(n[0], n[1]), To = new Vector2(n[2], n[3]) };
            }
            case "drag-to":
            {
                // Only the first name may contain spaces, because the split is at the last blank;
                // the target has to be a single word.
                var (name, target) = SplitLast(rest, fail, "drag-to NAME TARGET");
                return step with { Kind = ScriptStepKind.DragTo, Target = Name(name, "a name", fail), Value = Name(target, "a target name", fail) };
            }
            case "screenshot":
                return step with { Kind = ScriptStepKind.Screenshot, Target = Name(rest, "a file", fail) };
            case "log":
                // Taken as written, without Name, so quotes stay in the logged text and an empty
                // text is accepted.
                return step with { Kind = ScriptStepKind.Log, Target = rest };
            case "wait-for":
            {
                var (name, secs) = SplitLast(rest, fail, "wait-for NAME SECONDS");
                return step with { Kind = ScriptStepKind.WaitFor, Target = Name(name, "a name or label", fail), Seconds = Seconds(secs, fail) };
            }
            case "click-if":
            {
                var (name, secs) = SplitLast(rest, fail, "click-if NAME SECONDS");
                return step with { Kind = ScriptStepKind.ClickIf, Target = Name(name, "a name or label", fail), Seconds = Seconds(secs, fail) };
            }
            case "store-set":
            {
                // Cuts at the first blank, unlike SplitLast, so the key is one word and the value
                // may hold spaces: "store-set pet Big Cat" stores "Big Cat" under "pet". The
                // player decides later whether the value is stored as an integer, a float or a
                // text.
                int cut = rest.IndexOfAny([' ', '\t']);
                if (cut <= 0) throw fail("expected store-set KEY VALUE.");
                return step with { Kind = ScriptStepKind.StoreSet, Target = rest[..cut], Value = rest[(cut + 1)..].Trim() };
            }
            case "clock":
                return step with { Kind = ScriptStepKind.Clock, Shift = Shift(rest, fail) };
            case "frame":
                // NumberStyles.None accepts digits only, so a sign, a decimal point or a thousands
                // separator is refused.
                if (!long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out long frame) || frame < 1)
                    throw fail($"'{rest}' is not a frame number (1 or more).");
                return step with { Kind = ScriptStepKind.Frame, Frame = frame };
            case "pointer":
                return step with { Kind = ScriptStepKind.Pointer, To = Pair(rest, "pointer X Y", fail) };
            case "pointer-down":
                return step with { Kind = ScriptStepKind.PointerDown };
            case "pointer-up":
                return step with { Kind = ScriptStepKind.PointerUp };
            case "look":
                return step with { Kind = ScriptStepKind.Look, To = Pair(rest, "look X Y", fail) };
            case "triggers":
            {
                var pulled = Pair(rest, "triggers LEFT RIGHT, each from 0 to 1", fail);
                // Pair has already refused NaN and infinity, so plain range patterns are enough
                // here.
                if (pulled.X is < 0 or > 1 || pulled.Y is < 0 or > 1) throw fail("expected triggers LEFT RIGHT, each from 0 to 1.");
                return step with { Kind = ScriptStepKind.Triggers, From = pulled };
            }
            case "device":
                return step with
                {
                    Kind = ScriptStepKind.Device,
                    Device = rest.ToLowerInvariant() switch
                    {
                        "keyboard" => Input.InputDevice.Keyboard,
                        "gamepad" or "pad" => Input.InputDevice.Gamepad,
                        "pointer" or "mouse" => Input.InputDevice.Pointer,
                        _ => throw fail("expected device keyboard, gamepad or pointer."),
                    },
                };
            case "date-clock":
                // A moment without an offset is read as UTC, and one with an offset is converted:
                // 09:00 at +02:00 becomes 07:00. The result therefore doesn't depend on the
                // machine's time zone.
                if (!DateTime.TryParse(rest, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at))
                    throw fail($"'{rest}' is not a moment such as 2026-06-01T09:00:00Z.");
                return step with { Kind = ScriptStepKind.DateClock, At = DateTime.SpecifyKind(at, DateTimeKind.Utc) };
            case "focus":
                // Stored in lower case because the player compares Target with "on" exactly; "ON"
                // kept as typed would count as off.
                return step with
                {
                    Kind = ScriptStepKind.Focus,
                    Target = rest.ToLowerInvariant() is "on" or "off" ? rest.ToLowerInvariant() : throw fail("expected focus on or focus off."),
                };
            case "click-sum":
                return step with { Kind = ScriptStepKind.ClickSum, Target = Name(rest, "the name of a text showing a sum", fail) };
            default:
                throw fail($"unknown step '{word}'.");
        }
    }

    /// <summary>Two finite numbers "X Y".</summary>
    private static Vector2 Pair(string s, string form, Func<string, ScriptException> fail)
    {
        // Empty entries are removed, so several blanks or tabs between the numbers count as one
        // separator. Both numbers use the invariant culture, with a point as the decimal mark.
        var parts = s.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) && float.IsFinite(x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) && float.IsFinite(y))
            return new Vector2(x, y);
        throw fail($"expected {form}.");
    }

    private static float Seconds(string s, Func<string, ScriptException> fail)
    {
        // Zero is allowed and makes a wait end in the frame it begins. NaN and infinity are
        // refused because the player adds this to the current time, and a wait would never reach
        // such a deadline.
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v < 0)
            throw fail($"'{s}' is not a number of seconds.");
        return v;
    }

    /// <summary>"+1d", "-2h", "+30m", "+10s": a signed amount of days, hours, minutes or seconds.</summary>
    private static TimeSpan Shift(string s, Func<string, ScriptException> fail)
    {
        // Three characters are the least that hold a sign, a digit and a unit. For "-2h" the slice
        // between the ends gives 2, the sign -1 and the last character hours, so the result is
        // minus two hours. The cap applies to the number before its unit is read, so the largest
        // shift in seconds is +36500s, about ten hours.
        if (s.Length >= 3 && s[0] is '+' or '-'
            && double.TryParse(s[1..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && double.IsFinite(amount) && amount <= 36500)
        {
            double sign = s[0] == '-' ? -1 : 1;
            switch (s[^1])
            {
                case 'd': return TimeSpan.FromDays(sign * amount);
                case 'h': return TimeSpan.FromHours(sign * amount);
                case 'm': return TimeSpan.FromMinutes(sign * amount);
                case 's': return TimeSpan.FromSeconds(sign * amount);
            }
        }
        // Reached when the shape or number is wrong and also when the unit matches no case; units
        // are case-sensitive, so "+1D" ends here.
        throw fail($"'{s}' is not a clock shift such as +1d, -2h, +30m or +10s.");
    }

    /// <summary>
    /// Drops one pair of surrounding quotes, then checks for emptiness, so a bare pair of quotes is
    /// refused like a missing argument. A single quote mark is kept as the name, since it can't be
    /// both ends of a pair.
    /// </summary>
    private static string Name(string s, string what, Func<string, ScriptException> fail)
    {
        if (s.Length >= 2 && s[0] == '"' && s[^1] == '"') s = s[1..^1];
        if (s.Length == 0) throw fail($"expected {what}.");
        return s;
    }

    private static Input.Key KeyOf(string s, Func<string, ScriptException> fail) =>
        ScriptKeys.TryParse(s, out var key) ? key : throw fail($"unknown key '{s}'.");

    /// <summary>
    /// Splits at the last blank so that the head may contain spaces without quotes: "press Big
    /// Button 1.5" gives "Big Button" and "1.5". Callers pass text that is already trimmed, so the
    /// last part is never empty; text with no blank fails with the expected form.
    /// </summary>
    private static (string Head, string Last) SplitLast(string s, Func<string, ScriptException> fail, string form)
    {
        int cut = s.LastIndexOfAny([' ', '\t']);
        if (cut < 0) throw fail($"expected {form}.");
        return (s[..cut].Trim(), s[(cut + 1)..]);
    }
}
