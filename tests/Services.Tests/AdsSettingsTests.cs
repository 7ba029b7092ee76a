/*
 * Checks how text entries become ad settings: which formats and values are accepted, what is
 * skipped with a warning, and how a failing-unit word is matched against an ad unit id. Apply
 * returns new settings and adds its complaints to the list passed in, so the tests read both.
 */
namespace Pawsville.Services.Tests;

public class AdsSettingsTests
{
    [Fact]
    public void Entries_change_one_format_all_formats_and_the_globals()
    {
        var warnings = new List<string>();
        // Spaces, semicolons and separate array elements all divide entries, while a comma divides
        // the values inside one entry.
        var s = new AdsSettings().Apply(["interstitial.fail=high,med rewarded.fill=0.25", "all.delay=2;appopen.close=0", "autoclose=1.5", "seed=7",
            "rewardedinter.paid=impression", "banner.showfail=1"], warnings);

        Assert.Empty(warnings);
        Assert.Equal(["high", "med"], s.Interstitial.FailingUnits);
        Assert.Equal(0.25, s.Rewarded.FillRate);
        Assert.All(Enum.GetValues<AdFormat>(), f => Assert.Equal(2, s.For(f).LoadDelay));
        Assert.Equal(0, s.AppOpen.CloseDelay);
        Assert.Equal(3, s.Interstitial.CloseDelay); // untouched
        Assert.Equal((1.5, 7), (s.AutoClose, s.Seed));
        Assert.Equal(PaidMoment.Impression, s.RewardedInterstitial.Paid);
        Assert.Equal(1, s.Banner.ShowFailRate);
        Assert.Null(s.Apply(["autoclose=off"], warnings).AutoClose);
    }

    [Theory]
    [InlineData("interstitial.fill=2")]
    [InlineData("interstitial.fill=-0.1")]
    [InlineData("popup.fill=1")]
    [InlineData("rewarded.speed=3")]
    [InlineData("rewarded.delay=soon")]
    [InlineData("rewarded.paid=later")]
    [InlineData("fill")]
    [InlineData("autoclose=-1")]
    public void An_unreadable_entry_is_skipped_with_a_warning_and_the_others_apply(string entry)
    {
        var warnings = new List<string>();
        var s = new AdsSettings().Apply([entry + " banner.fill=0"], warnings);

        Assert.Equal(0, s.Banner.FillRate);
        // Compares whole settings by value: defaults with only the banner part swapped in must
        // equal the result, which proves the bad entry changed nothing else.
        Assert.Equal(new AdsSettings() with { Banner = s.Banner }, s);
        Assert.Contains(warnings, w => w.Contains($"\"{entry}\""));
    }

    [Fact]
    public void The_environment_and_the_command_line_both_reach_the_ads_settings()
    {
        var env = ServiceSettings.FromEnvironment(n => n == "PAWSVILLE_ADS" ? "appopen.fill=0; nonsense" : null);
        var s = env.WithAdsEntries(["interstitial.delay=4"]);

        // The command-line entry is laid over the environment's settings, so the app-open value
        // and the earlier warning both survive.
        Assert.Equal((0.0, 4.0), (s.Ads.AppOpen.FillRate, s.Ads.Interstitial.LoadDelay));
        Assert.Single(s.Warnings, w => w.Contains("\"nonsense\""));
    }

    /// <summary>
    /// Case is ignored and a word must match in full, so "high" does not match "highest". Both "-"
    /// and "/" bound a word, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData("high", "pawsville-banner-high", true)]
    [InlineData("HIGH", "pawsville-banner-high", true)]
    [InlineData("high", "pawsville-banner-highest", false)]
    [InlineData("med", "pawsville-banner-high", false)]
    [InlineData("pawsville-banner-low", "pawsville-banner-low", true)]
    [InlineData("*", "anything", true)]
    [InlineData("6300978111", "ca-app-pub-3940256099942544/6300978111", true)]
    public void Failing_units_match_a_whole_id_or_one_word_of_it(string failing, string unitId, bool fails)
    {
        Assert.Equal(fails, new AdFormatSettings { FailingUnits = [failing] }.FailsFor(unitId));
    }
}
