using System.Globalization;
using Pawsville.Engine;

namespace Pawsville.Game.economy;

/// <summary>
/// Saved bonus moments read against the engine's date clock. Moments are compared as instants, so a
/// change of time zone moves nothing; a moment later than now (the clock was set back) is saved again
/// as now, so a countdown never runs from the future; an unreadable text counts as absent.
/// </summary>
public static class BonusClock
{
    /// <summary>The saved moment as a UTC instant, no later than now; null when absent or unreadable.</summary>
    public static DateTime? Read(GameEngine engine, DateTimeKey key)
    {
        if (!key.TryGet(engine.Store, out var asUtc, TimeZoneInfo.Utc)) return null;
        var utc = DateTime.SpecifyKind(asUtc, DateTimeKind.Utc);
        var now = engine.Clock.UtcNow;
        if (utc <= now) return utc;
        engine.Log.Info($"{key.Name} lies in the future (the clock was set back); it counts from now.");
        Write(engine, key);
        return now;
    }

    /// <summary>Saves now (the local clock reading) under the key; returns now as a UTC instant.</summary>
    public static DateTime Write(GameEngine engine, DateTimeKey key)
    {
        var clock = engine.Clock;
        key.Set(engine.Store, clock.Now, clock.TimeZone);
        return clock.UtcNow;
    }

    /// <summary>The saved moment, or now (saved) when it is absent or unreadable.</summary>
    public static DateTime ReadOrStart(GameEngine engine, DateTimeKey key) => Read(engine, key) ?? Write(engine, key);

    /// <summary>
    /// The first menu start of the install, saved once. An install from before the key existed counts
    /// from its claim window start.
    /// </summary>
    public static DateTime FirstRun(GameEngine engine)
    {
        if (Read(engine, SavedKeys.FIRST_RUN_TIME_) is { } first) return first;
        var window = Read(engine, SavedKeys.MUD_UNLOCK_TIME_);
        if (window is { } w)
        {
            SavedKeys.FIRST_RUN_TIME_.Set(engine.Store, w);
            return w;
        }
        return Write(engine, SavedKeys.FIRST_RUN_TIME_);
    }

    /// <summary>Whole days (truncated) from a moment to now; 0 for a moment not yet a day old.</summary>
    public static int WholeDaysSince(GameEngine engine, DateTime utc) => (int)Math.Max(0, Math.Floor((engine.Clock.UtcNow - utc).TotalDays));

    /// <summary>"hh:mm:ss" of a time left, whole seconds cut off: whole hours (at least two digits), minutes, seconds; 0 when none is left.</summary>
    public static string Hms(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        long seconds = (long)Math.Floor(left.TotalSeconds);
        long h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{h:00}:{m:00}:{s:00}");
    }
}
