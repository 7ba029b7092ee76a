using System.Globalization;

namespace Pawsville.Services;

/// <summary>
/// The advertising SDK stand-in's behaviour per format, from <c>--ads</c> entries or the
/// PAWSVILLE_ADS variable. An entry is <c>FORMAT.KEY=VALUE</c> (FORMAT: banner, interstitial,
/// rewarded, rewardedinterstitial, appopen or all; KEY: fill, delay, fail, showfail, close, watch,
/// paid) or a global <c>autoclose=SECONDS|off</c> or <c>seed=N</c>. Examples:
/// <c>interstitial.fail=high,med</c>, <c>rewarded.fill=0</c>, <c>appopen.delay=3</c>.
/// </summary>
public sealed record AdsSettings
{
    public AdFormatSettings Banner { get; init; } = new() { LoadDelay = 0.6 };
    public AdFormatSettings Interstitial { get; init; } = new() { LoadDelay = 1, CloseDelay = 3 };
    public AdFormatSettings Rewarded { get; init; } = new() { LoadDelay = 1.2, CloseDelay = 0, WatchSeconds = 5, Paid = PaidMoment.End };
    public AdFormatSettings RewardedInterstitial { get; init; } = new() { LoadDelay = 1.2, CloseDelay = 0, WatchSeconds = 5, Paid = PaidMoment.End };
    public AdFormatSettings AppOpen { get; init; } = new() { LoadDelay = 1, CloseDelay = 2 };

    /// <summary>
    /// For unattended runs: a full-screen ad closes itself this many seconds after its close
    /// button shows (a rewarded one after its video ended), as if the player pressed it. Null: never.
    /// </summary>
    public double? AutoClose { get; init; }

    /// <summary>Seed of the fill-rate and show-failure draws, so runs repeat.</summary>
    public int Seed { get; init; } = 1;

    public AdFormatSettings For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        AdFormat.AppOpen => AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    public AdsSettings With(AdFormat format, AdFormatSettings value) => format switch
    {
        AdFormat.Banner => this with { Banner = value },
        AdFormat.Interstitial => this with { Interstitial = value },
        AdFormat.Rewarded => this with { Rewarded = value },
        AdFormat.RewardedInterstitial => this with { RewardedInterstitial = value },
        AdFormat.AppOpen => this with { AppOpen = value },
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    /// <summary>
    /// Applies entries (each may hold several, separated by blanks or ';') over these settings.
    /// Entries that cannot be read are skipped and described in <paramref name="warnings"/>.
    /// </summary>
    public AdsSettings Apply(IEnumerable<string> entries, ICollection<string> warnings)
    {
        var s = this;
        foreach (var raw in entries)
        foreach (var entry in raw.Split([' ', '\t', ';', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (AdsEntry.Apply(s, entry) is { } next) s = next;
            else warnings.Add($"ads setting \"{entry}\" was not understood; {AdsEntry.Help}");
        }
        return s;
    }

    /// <summary>A number from an entry, read the same everywhere.</summary>
    internal static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
