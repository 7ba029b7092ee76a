namespace Pawsville.Services;

// Loading the full-screen formats: a load answers after the format's delay with an ad, or with
// an error when the unit id is told to fail, the request was used already or there is no fill.
public sealed partial class AdvertisingService
{
    private readonly List<AdLoadRecord> _loads = new();

    /// <summary>Every load asked for, in order (all formats, banners included).</summary>
    public IReadOnlyList<AdLoadRecord> Loads => _loads;

    /// <summary>The unit ids of the loads of one format, in the order they were asked for.</summary>
    public IReadOnlyList<string> UnitIdsLoaded(AdFormat format) =>
        _loads.Where(l => l.Format == format).Select(l => l.UnitId).ToList();

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> done) =>
        Load(AdFormat.Interstitial, unitId, request, () => new InterstitialAd(this, unitId, UtcNow), done);

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, AdError?> done) =>
        Load(AdFormat.Rewarded, unitId, request, () => new RewardedAd(this, unitId, UtcNow, new Reward("coins", 1)), done);

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> done) =>
        Load(AdFormat.RewardedInterstitial, unitId, request, () => new RewardedInterstitialAd(this, unitId, UtcNow, new Reward("coins", 1)), done);

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> done) =>
        Load(AdFormat.AppOpen, unitId, request, () => new AppOpenAd(this, unitId, UtcNow, orientation), done);

    private void Load<T>(AdFormat format, string? unitId, AdRequest request, Func<T> make, Action<T?, AdError?> done) where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(done);
        unitId ??= "";
        var error = Decide(format, unitId, request);
        var settings = _settings.Ads.For(format);
        _log.Info($"Advertising: {Describe(format)} load for \"{unitId}\" ({request}).");
        Later(settings.LoadDelay, () =>
        {
            if (error is not null)
            {
                _log.Info($"Advertising: {Describe(format)} \"{unitId}\" failed to load: {error}.");
                done(null, error);
                return;
            }
            _log.Info($"Advertising: {Describe(format)} \"{unitId}\" loaded.");
            done(make(), null);
        });
    }

    /// <summary>Records the load and draws its outcome now, on the main thread, so runs repeat.</summary>
    private AdError? Decide(AdFormat format, string unitId, AdRequest request)
    {
        _loads.Add(new AdLoadRecord(format, unitId, new Dictionary<string, string>(request.Extras), _pump.Now));
        var settings = _settings.Ads.For(format);
        if (!request.TryUse()) return new AdError(AdError.InvalidRequest, "This request was used for another load already.");
        if (string.IsNullOrWhiteSpace(unitId)) return new AdError(AdError.InvalidRequest, "The ad unit id is empty.");
        if (settings.FailsFor(unitId)) return new AdError(AdError.NetworkError, $"The request for ad unit {unitId} failed.");
        if (!Chance(settings.FillRate)) return new AdError(AdError.NoFill, "No fill.");
        return null;
    }

    internal static string Describe(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded ad",
        AdFormat.RewardedInterstitial => "rewarded interstitial",
        _ => "app-open ad",
    };
}
