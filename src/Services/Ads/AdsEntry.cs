/*
 * Turns one text entry into a changed copy of the ads settings. AdsSettings.Apply calls it once
 * per entry, passing the result of the entries before, so later ones win; a null result makes it
 * keep the old settings and add a warning that quotes Help. Apply handles the global keys first,
 * then resolves the format name through Formats and runs Change for each format found.
 */
namespace Pawsville.Services;

/// <summary>Reads one <c>FORMAT.KEY=VALUE</c> (or global <c>KEY=VALUE</c>) entry of the ads settings.</summary>
internal static class AdsEntry
{
    public const string Help =
        "use FORMAT.KEY=VALUE with FORMAT banner|interstitial|rewarded|rewardedinterstitial|appopen|all and " +
        "KEY fill|delay|fail|showfail|close|watch|paid, or autoclose=SECONDS|off, seed=N";

    private static readonly AdFormat[] AllFormats = Enum.GetValues<AdFormat>();

    /// <summary>The settings with the entry applied; null when it cannot be read.</summary>
    public static AdsSettings? Apply(AdsSettings s, string entry)
    {
        // Splits at the first '=', so the value may hold more of them. Both a missing '=' (-1) and
        // an empty key (0) are refused.
        int eq = entry.IndexOf('=');
        if (eq <= 0) return null;
        // Only the key is lowercased; the value keeps its case, so unit names reach FailingUnits
        // as typed.
        var key = entry[..eq].Trim().ToLowerInvariant();
        var value = entry[(eq + 1)..].Trim();

        if (key == "autoclose")
        {
            if (value is "off" or "never" or "none") return s with { AutoClose = null };
            return AdsSettings.TryNumber(value, out var seconds) && seconds >= 0 ? s with { AutoClose = seconds } : null;
        }
        if (key == "seed") return int.TryParse(value, out var seed) ? s with { Seed = seed } : null;

        int dot = key.IndexOf('.');
        if (dot <= 0) return null;
        var formats = Formats(key[..dot]);
        if (formats is null) return null;
        var setting = key[(dot + 1)..];
        // All or nothing: s is a local reference to immutable copies, so a null on the way leaves
        // the caller's settings untouched.
        foreach (var format in formats)
        {
            var changed = Change(s.For(format), setting, value);
            if (changed is null) return null;
            s = s.With(format, changed);
        }
        return s;
    }

    private static AdFormat[]? Formats(string name) => name switch
    {
        "all" => AllFormats,
        "banner" or "banners" => [AdFormat.Banner],
        "interstitial" or "inter" => [AdFormat.Interstitial],
        "rewarded" or "rewardedvideo" => [AdFormat.Rewarded],
        "rewardedinterstitial" or "rewardedinter" => [AdFormat.RewardedInterstitial],
        "appopen" or "open" => [AdFormat.AppOpen],
        _ => null,
    };

    private static AdFormatSettings? Change(AdFormatSettings f, string setting, string value)
    {
        switch (setting)
        {
            case "fill": return Fraction(value) is { } fill ? f with { FillRate = fill } : null;
            case "showfail": return Fraction(value) is { } fail ? f with { ShowFailRate = fail } : null;
            case "delay": return Seconds(value) is { } delay ? f with { LoadDelay = delay } : null;
            case "close": return Seconds(value) is { } close ? f with { CloseDelay = close } : null;
            case "watch": return Seconds(value) is { } watch ? f with { WatchSeconds = watch } : null;
            case "fail":
                if (value is "" or "none") return f with { FailingUnits = [] };
                // Replaces the earlier list instead of adding to it: "high,med" gives two units,
                // with blank items dropped.
                return f with { FailingUnits = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
            case "paid":
                // Enum.TryParse also accepts bare numbers, so IsDefined is needed to refuse one
                // that matches no member.
                return Enum.TryParse<PaidMoment>(value, ignoreCase: true, out var paid) && Enum.IsDefined(paid) ? f with { Paid = paid } : null;
            default: return null;
        }
    }

    /// <summary>
    /// Both ends count: 0.25 and 1 pass, while 25 is refused, not read as a percentage.
    /// </summary>
    private static double? Fraction(string v) => AdsSettings.TryNumber(v, out var d) && d is >= 0 and <= 1 ? d : null;

    private static double? Seconds(string v) => AdsSettings.TryNumber(v, out var d) && d >= 0 ? d : null;
}
