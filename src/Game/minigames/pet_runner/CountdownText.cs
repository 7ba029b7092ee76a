using System.Globalization;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>
/// How the runner's countdowns write their seconds: plain, or as minutes and seconds. Whole
/// numbers of seconds are written once and kept, so a countdown ticking every second makes no
/// new text.
/// </summary>
public static class CountdownText
{
    /// <summary>Below this many seconds the countdown is shown in red.</summary>
    public const float HurryBelow = 30f;

    /// <summary>Whole seconds kept written: up to 100 minutes.</summary>
    private const int Kept = 6000;

    private static readonly string?[] PlainTexts = new string?[Kept];
    private static readonly string?[] ClockTexts = new string?[Kept];

    public static string Plain(float seconds)
    {
        if (!IsKept(seconds, out int whole)) return seconds.ToString(CultureInfo.InvariantCulture);
        return PlainTexts[whole] ??= whole.ToString(CultureInfo.InvariantCulture);
    }

    public static string MinutesSeconds(float minutes, float seconds)
    {
        if (!IsKept(minutes * 60f + seconds, out int whole) || seconds >= 60f || minutes != MathF.Floor(minutes)) return Format(minutes, seconds);
        return ClockTexts[whole] ??= Format(minutes, seconds);
    }

    /// <summary>Writes every whole second from <paramref name="seconds"/> down to zero ahead, so the countdown's ticks make no new text.</summary>
    public static void Prepare(float seconds, bool minutesSeconds)
    {
        for (int s = Math.Min((int)seconds, Kept - 1); s >= 0; s--)
        {
            if (minutesSeconds) MinutesSeconds(s / 60, s % 60);
            else Plain(s);
        }
    }

    private static string Format(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    private static bool IsKept(float value, out int whole)
    {
        whole = (int)value;
        return value >= 0f && value < Kept && whole == value && !float.IsNegative(value);
    }
}
