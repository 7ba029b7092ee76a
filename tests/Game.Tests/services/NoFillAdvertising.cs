using Pawsville.Engine;
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

/// <summary>
/// A second advertising network behind the hub's interface: it initializes, and answers every
/// load, banner or full-screen, with "no fill" in the next frame. It records the unit ids asked
/// for, by format.
/// </summary>
internal sealed class NoFillAdvertising : IAdvertising, IAppStateNotifier
{
    private readonly GameEngine _engine;

    public NoFillAdvertising(GameEngine engine) => _engine = engine;

    public List<(string Format, string UnitId)> Loads { get; } = new();

    public IEnumerable<string> UnitIds(string format) => Loads.Where(l => l.Format == format).Select(l => l.UnitId);

    public bool IsInitialized { get; private set; }
    public bool TestMode => false;
    public RequestConfiguration RequestConfiguration { get; set; } = new();
    public IAppStateNotifier AppStateNotifier => this;
    public ScreenOrientation Orientation => ScreenOrientation.Landscape;

    // This network never changes the application's state.
    public event Action<AppState>? AppStateChanged { add { } remove { } }

    public Task<AdsInitializationStatus> InitializeAsync()
    {
        IsInitialized = true;
        return Task.FromResult(new AdsInitializationStatus(true, false, "no fill"));
    }

    public AdSize FullWidthAdaptiveSize() => AdSize.AnchoredAdaptive(640);

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position) =>
        new NoFillBannerView(this, size == AdSize.MediumRectangle ? "bigbanner" : "banner", unitId);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) => NoFill("interstitial", unitId, done);
    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) => NoFill("rewarded", unitId, done);
    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done) => NoFill("rewardedinter", unitId, done);
    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done) => NoFill("open", unitId, done);

    /// <summary>Records the load and answers it with no fill in the next frame, as a network's callback would.</summary>
    internal void NoFill<TAd>(string format, string unitId, Action<TAd?, AdError?> done) where TAd : class
    {
        Loads.Add((format, unitId));
        _engine.Dispatcher.Post(() => done(null, new AdError(AdError.NoFill, "No fill.")));
    }
}
