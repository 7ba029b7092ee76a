/*
 * Pins the text form in which dates are saved: the UTC ticks of a moment with the top bit set,
 * written as a signed decimal number. ToText turns a local time into that text and TryParse turns
 * it back, both in a given time zone or, without one, in the machine's own. The tests cover fixed
 * values, agreement with the platform's binary form, round trips at the ends of the calendar,
 * daylight saving and rejected input. The last one goes through a DateTimeKey and a FakeStore.
 */
using System.Globalization;

namespace Pawsville.Game.Tests.core;

public class DateTimeTextTests
{
    /// <summary>
    /// Builds a zone without daylight saving, so results do not depend on the machine's own zone.
    /// The id carries a signed two-digit offset, such as Test+09 or Test-05. The platform accepts
    /// offsets from -14 to +14 hours, so the cases here must stay within that.
    /// </summary>
    private static TimeZoneInfo Fixed(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"Test{hours:+00;-00}", TimeSpan.FromHours(hours), $"Test {hours}", $"Test {hours}");

    [Fact]
    public void Known_value_is_utc_ticks_with_the_top_bit_set()
    {
        // 2024-01-01 02:00 at UTC+2 is 2024-01-01 00:00 UTC = 638396640000000000 ticks; with the
        // top bit set the signed number is that minus 2^63.
        var text = DateTimeText.ToText(new DateTime(2024, 1, 1, 2, 0, 0, DateTimeKind.Local), Fixed(2));
        Assert.Equal("-8584975396854775808", text);

        Assert.True(DateTimeText.TryParse(text, out var back, Fixed(2)));
        Assert.Equal(new DateTime(2024, 1, 1, 2, 0, 0), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void Text_matches_the_platform_binary_form_of_a_local_time()
    {
        // Earlier saves hold the binary form of a local date; both directions must agree with it
        // in the machine's own zone.
        var local = new DateTime(2023, 7, 9, 18, 30, 15, DateTimeKind.Local).AddTicks(1234567);
        // No zone is passed, because ToBinary works in the machine's zone and the two can only
        // agree there. The odd 1234567 ticks show that fractions of a second survive.
        var text = DateTimeText.ToText(local);
        Assert.Equal(local.ToBinary().ToString(CultureInfo.InvariantCulture), text);

        // The opposite direction: text made by the platform must be readable, and must give the
        // same moment as FromBinary.
        var written = DateTime.Now.ToBinary().ToString(CultureInfo.InvariantCulture);
        Assert.True(DateTimeText.TryParse(written, out var read));
        Assert.Equal(DateTime.FromBinary(long.Parse(written, CultureInfo.InvariantCulture)), read);
    }

    public static TheoryData<int, DateTime> RoundTrips => new()
    {
        { 0, new DateTime(2024, 6, 15, 13, 45, 30).AddTicks(1234567) },
        { 9, new DateTime(2024, 6, 15, 13, 45, 30) },
        { -5, new DateTime(2024, 12, 31, 23, 59, 59) },
        { 9, new DateTime(1, 1, 1, 1, 0, 0) },             // UTC moment before 0001-01-01
        { 14, DateTime.MinValue },
        { -5, new DateTime(9999, 12, 31, 23, 0, 0) },      // UTC moment after 9999-12-31
        { -12, DateTime.MaxValue },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Round_trip_gives_back_the_same_local_time(int zoneHours, DateTime local)
    {
        var zone = Fixed(zoneHours);
        var text = DateTimeText.ToText(local, zone);
        // The minus sign shows that the top bit is set, even when the UTC moment lies outside the
        // calendar. For example, 01:00 on 0001-01-01 at UTC+9 is eight hours before the calendar
        // starts, which is -288000000000 ticks.
        Assert.StartsWith("-", text);
        Assert.True(DateTimeText.TryParse(text, out var back, zone));
        Assert.Equal(local.Ticks, back.Ticks);
    }

    [Fact]
    public void Reading_in_another_zone_keeps_the_instant()
    {
        // 20:00 at UTC+9 is 11:00 UTC, which is 06:00 at UTC-5 on the same day.
        var text = DateTimeText.ToText(new DateTime(2024, 3, 10, 20, 0, 0), Fixed(9));
        Assert.True(DateTimeText.TryParse(text, out var back, Fixed(-5)));
        Assert.Equal(new DateTime(2024, 3, 10, 6, 0, 0), back);
    }

    [Fact]
    public void Daylight_saving_offset_is_taken_at_the_moment_itself()
    {
        // UTC+1 in winter, UTC+2 from the last Sunday of March to the last Sunday of October.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        var zone = TimeZoneInfo.CreateCustomTimeZone("TestDst", TimeSpan.FromHours(1), "Test DST", "Test", "Test summer", [rule]);

        var summer = DateTimeText.ToText(new DateTime(2024, 7, 1, 12, 0, 0), zone);
        var winter = DateTimeText.ToText(new DateTime(2024, 1, 1, 12, 0, 0), zone);
        // Noon in July is 10:00 UTC under the +2 summer offset, and noon in January is 11:00 UTC
        // under +1. Using today's offset, or the base offset for both, would break one of the two.
        Assert.Equal(DateTimeText.ToText(new DateTime(2024, 7, 1, 10, 0, 0, DateTimeKind.Utc), zone), summer);
        Assert.Equal(DateTimeText.ToText(new DateTime(2024, 1, 1, 11, 0, 0, DateTimeKind.Utc), zone), winter);

        Assert.True(DateTimeText.TryParse(summer, out var back, zone));
        Assert.Equal(new DateTime(2024, 7, 1, 12, 0, 0), back);
    }

    [Fact]
    public void Utc_input_is_converted_to_local_first()
    {
        // 11:00 UTC is 20:00 at UTC+9, so both inputs name one moment and must give the same text.
        var utc = new DateTime(2024, 3, 10, 11, 0, 0, DateTimeKind.Utc);
        Assert.Equal(
            DateTimeText.ToText(new DateTime(2024, 3, 10, 20, 0, 0), Fixed(9)),
            DateTimeText.ToText(utc, Fixed(9)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("12x")]
    [InlineData("1.5")]
    [InlineData("-")]
    [InlineData("--1")]
    [InlineData("99999999999999999999")]
    [InlineData("-6067991332854775809")]  // local mark, ticks two days past the calendar's end
    [InlineData("-4611686018427387905")]  // local mark, ticks just below 0001-01-01
    [InlineData("7767064994427387904")]   // UTC mark, ticks one past the calendar's end
    [InlineData("4611686018427387903")]   // no mark, ticks past the calendar's end
    public void Garbage_is_rejected_without_throwing(string? text)
    {
        // The zone matters for the range cases. UTC+0 shifts nothing, so a moment just before
        // 0001-01-01 stays out of range here, while the round trips above accept such a moment at
        // UTC+9. A failed parse must also leave the default value in the out parameter.
        Assert.False(DateTimeText.TryParse(text, out var value, Fixed(0)));
        Assert.Equal(default, value);
    }

    [Fact]
    public void Date_key_stores_text_and_rejects_a_damaged_value()
    {
        var store = new FakeStore();
        var key = SavedKeys.DAILY_BONUS_LAST_TIME_;
        var moment = new DateTime(2025, 2, 3, 4, 5, 6);
        key.Set(store, moment, Fixed(3));
        Assert.Equal(DateTimeText.ToText(moment, Fixed(3)), store.GetString("DAILY_BONUS_LAST_TIME_"));
        Assert.True(key.TryGet(store, out var back, Fixed(3)));
        Assert.Equal(moment, back);

        // A damaged value still counts as present, so Exists alone does not tell whether a date
        // can be read; TryGet does.
        key.SetText(store, "not a date");
        Assert.True(key.Exists(store));
        Assert.False(key.TryGet(store, out _, Fixed(3)));

        key.Delete(store);
        Assert.Equal("", key.GetText(store));
    }
}
