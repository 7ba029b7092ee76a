using System.Globalization;

namespace Pawsville.Game;

/// <summary>
/// The text form of the saved bonus and unlock moments: the decimal text of a signed 64-bit number
/// whose top bit marks a local time and whose low 62 bits hold the moment as UTC ticks (100 ns since
/// 0001-01-01 00:00). Writing converts the local moment to UTC; reading converts back to local time
/// of the zone in force then, so a stored moment survives a change of time zone as the same instant.
/// </summary>
public static class DateTimeText
{
    private const long LocalFlag = unchecked((long)0x8000_0000_0000_0000);
    private const long UtcFlag = 0x4000_0000_0000_0000;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    // UTC tick counts just below zero (a local moment near 0001-01-01 east of Greenwich) are kept
    // at the top of the 62-bit range, one day wide, as the platform's binary date form does.
    private const long TicksCeiling = 0x4000_0000_0000_0000;

    private static readonly long MaxTicks = DateTime.MaxValue.Ticks;

    /// <summary>
    /// The text for a local moment. <paramref name="local"/> is read as the wall clock of
    /// <paramref name="zone"/> (the machine's zone when null); a UTC value is converted first.
    /// </summary>
    public static string ToText(DateTime local, TimeZoneInfo? zone = null)
    {
        zone ??= TimeZoneInfo.Local;
        long utcTicks;
        if (local.Kind == DateTimeKind.Utc)
        {
            utcTicks = local.Ticks;
        }
        else
        {
            // A wall-clock time skipped or repeated by a daylight-saving change reads with the
            // zone's standard offset; that never throws.
            var offset = zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
            utcTicks = local.Ticks - offset.Ticks;
            if (utcTicks < 0) utcTicks += TicksCeiling;
        }
        return (utcTicks | LocalFlag).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads a moment written by <see cref="ToText"/> as local time of <paramref name="zone"/> (the
    /// machine's zone when null), with <see cref="DateTimeKind.Local"/>. Also accepts the UTC and
    /// unmarked forms of the same binary layout (a UTC moment is converted to local; an unmarked
    /// one is taken as the local wall clock). False for null, empty or garbage text, or a moment
    /// outside the calendar's range; never throws.
    /// </summary>
    public static bool TryParse(string? text, out DateTime local, TimeZoneInfo? zone = null)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var data)) return false;
        zone ??= TimeZoneInfo.Local;

        long ticks = data & TicksMask;
        long localTicks;
        if ((data & LocalFlag) != 0)
        {
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            localTicks = ticks + OffsetAtUtc(ticks, zone).Ticks;
        }
        else if ((data & UtcFlag) != 0)
        {
            if (ticks > MaxTicks) return false;
            localTicks = ticks + OffsetAtUtc(ticks, zone).Ticks;
        }
        else
        {
            localTicks = ticks;
        }

        if (localTicks < 0 || localTicks > MaxTicks) return false;
        local = new DateTime(localTicks, DateTimeKind.Local);
        return true;
    }

    // The zone's offset at a UTC tick count, using the calendar's ends for counts beyond them.
    private static TimeSpan OffsetAtUtc(long utcTicks, TimeZoneInfo zone)
    {
        var clamped = Math.Clamp(utcTicks, 0, MaxTicks);
        return zone.GetUtcOffset(new DateTime(clamped, DateTimeKind.Utc));
    }
}
