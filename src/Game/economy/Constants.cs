/*
 * Passes each bonus value straight between the caller's store and one SavedKeys entry, caching
 * nothing here. Numbers and texts get no range or format check at this level: DailyBonus clamps
 * the day number it reads, and BonusClock does the reading of moments as instants.
 */
using Pawsville.Engine.Storage;

namespace Pawsville.Game.economy;

/// <summary>
/// The daily and hourly bonus keys and their accessors, shared by the bonus components. The field
/// values are the key texts; every read and write goes through <see cref="SavedKeys"/>.
/// </summary>
public static class Constants
{
    /// <summary>
    /// Read-only fields rather than compile-time constants, because the names come from SavedKeys
    /// at run time.
    /// </summary>
    public static readonly string DAILY_BONUS_DONT_SHOW_AGAIN = SavedKeys.DAILY_BONUS_DONT_SHOW_AGAIN.Name;
    public static readonly string DAILY_BONUS_NUMBER = SavedKeys.DAILY_BONUS_NUMBER_.Name;
    public static readonly string DAILY_BONUS_LAST_TIME = SavedKeys.DAILY_BONUS_LAST_TIME_.Name;
    public static readonly string HOURLY_BONUS_NUMBER = SavedKeys.HOURLY_BONUS_NUMBER_.Name;
    public static readonly string HOURLY_BONUS_LAST_TIME = SavedKeys.HOURLY_BONUS_LAST_TIME_.Name;
    public static readonly string MUD_UNLOCK_TIME = SavedKeys.MUD_UNLOCK_TIME_.Name;

    /// <summary>
    /// Works opposite to its name: DailyBonus offers a day only while this is 1, and a claim sets
    /// it to 0.
    /// </summary>
    public static void SetDailyBonusDontShowAgain(IStore store, int value) => SavedKeys.DAILY_BONUS_DONT_SHOW_AGAIN.Set(store, value);
    public static int GetDailyBonusDontShowAgain(IStore store) => SavedKeys.DAILY_BONUS_DONT_SHOW_AGAIN.Get(store);
    /// <summary>
    /// Holds the zero-based day to offer next: with 7 days, claiming day 2 stores 3 and claiming
    /// day 6 stores 0.
    /// </summary>
    public static void SetDailyBonusNumber(IStore store, int value) => SavedKeys.DAILY_BONUS_NUMBER_.Set(store, value);
    public static int GetDailyBonusNumber(IStore store) => SavedKeys.DAILY_BONUS_NUMBER_.Get(store);
    public static void SetDailyBonusLastTime(IStore store, string text) => SavedKeys.DAILY_BONUS_LAST_TIME_.SetText(store, text);
    /// <summary>
    /// Returns the text without BonusClock.Read's correction of future moments.
    /// </summary>
    public static string GetDailyBonusLastTime(IStore store) => SavedKeys.DAILY_BONUS_LAST_TIME_.GetText(store);
    public static void SetHourlyBonusNumber(IStore store, int value) => SavedKeys.HOURLY_BONUS_NUMBER_.Set(store, value);
    public static int GetHourlyBonusNumber(IStore store) => SavedKeys.HOURLY_BONUS_NUMBER_.Get(store);
    public static void SetHourlyBonusLastTime(IStore store, string text) => SavedKeys.HOURLY_BONUS_LAST_TIME_.SetText(store, text);
    public static string GetHourlyBonusLastTime(IStore store) => SavedKeys.HOURLY_BONUS_LAST_TIME_.GetText(store);
    /// <summary>
    /// Despite the name, this moment starts the daily claim window, which DailyBonus renews once a
    /// day has passed.
    /// </summary>
    public static void SetMudRaceUnlockTime(IStore store, string text) => SavedKeys.MUD_UNLOCK_TIME_.SetText(store, text);
    public static string GetMudRaceUnlockTime(IStore store) => SavedKeys.MUD_UNLOCK_TIME_.GetText(store);
}
