namespace Pawsville.Services;

/// <summary>
/// The advertising SDK: initialization, the request configuration (the player's consent), the
/// test-mode flag, the application-state notifier, banner views and the four full-screen formats.
/// Load answers and ad events arrive on the main thread.
/// </summary>
public interface IAdvertising
{
    /// <summary>Starts initialization (once; later calls get the same answer); answers on the main thread.</summary>
    Task<AdsInitializationStatus> InitializeAsync();

    bool IsInitialized { get; }

    /// <summary>The SDK serves test ads only.</summary>
    bool TestMode { get; }

    RequestConfiguration RequestConfiguration { get; set; }

    IAppStateNotifier AppStateNotifier { get; }

    /// <summary>The orientation of the screen now, for app-open requests.</summary>
    ScreenOrientation Orientation { get; }

    /// <summary>The anchored adaptive banner size for the current orientation at the screen's full width.</summary>
    AdSize FullWidthAdaptiveSize();

    /// <summary>A banner view with a unit id, a size and a position; nothing shows until it is loaded.</summary>
    BannerView CreateBannerView(string unitId, AdSize size, AdPosition position);

    /// <summary>Loads an interstitial; <paramref name="done"/> gets the ad or the error.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> done);

    void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, AdError?> done);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> done);

    void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> done);
}
