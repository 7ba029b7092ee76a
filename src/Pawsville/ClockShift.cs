/*
 * Reads a clock shift from its ends inward: the sign first, then the unit letter, then the number
 * between them.
 */
using System.Globalization;

namespace Pawsville;

/// <summary>A signed shift of the date clock written as "+1d", "-2h", "+30m" or "+10s".</summary>
public static class ClockShift
{
    public static bool TryParse(string text, out TimeSpan shift)
    {
        shift = default;
        text = text.Trim();
        if (text.Length < 3 || text[0] is not ('+' or '-')) return false;
        // The middle part must be zero or more, so "+-5d" is refused because it reads as -5. The
        // cap of 36500 keeps even days within TimeSpan's range; "+1.5h" gives 90 minutes.
        if (!double.TryParse(text[1..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !double.IsFinite(amount) || amount < 0 || amount > 36500)
            return false;
        double sign = text[0] == '-' ? -1 : 1;
        switch (text[^1])
        {
            case 'd': shift = TimeSpan.FromDays(sign * amount); return true;
            case 'h': shift = TimeSpan.FromHours(sign * amount); return true;
            case 'm': shift = TimeSpan.FromMinutes(sign * amount); return true;
            case 's': shift = TimeSpan.FromSeconds(sign * amount); return true;
            default: return false;
        }
    }
}
