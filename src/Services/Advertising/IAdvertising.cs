namespace Pawsville.Services;

/// <summary>
/// An advertising network as the game sees it: initialization, the request configuration (the
/// player's consent), the test-mode flag, the application-state notifier, banner views and the
/// four full-screen formats, all handed out as interfaces so any network can stand behind them.
/// Load answers and ad events arrive on the main thread, after the call that asked for them.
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
    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position);

    /// <summary>Loads an interstitial; <paramref name="done"/> gets the ad or the error.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done);

    void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done);
}
