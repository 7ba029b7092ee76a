using Pawsville.Engine;
using Pawsville.Engine.Logging;

namespace Pawsville.Services;

/// <summary>
/// The advertising SDK stand-in. Initialization, loads and ad events answer after their delays
/// through the service pump, so they reach the game on the main thread a frame or more after the
/// call, as a real SDK's callbacks do. Banners and full-screen ads are drawn on the SDK's own
/// overlay (<see cref="AdOverlay"/>). What each format serves — fill rate, delays, failing unit
/// ids, countdowns — comes from <see cref="ServiceSettings.Ads"/>.
/// </summary>
public sealed partial class AdvertisingService : IAdvertising
{
    private readonly ServicePump _pump;
    private readonly EngineLog _log;
    private readonly ServiceSettings _settings;
    private readonly Random _random;
    private Task<AdsInitializationStatus>? _initialization;
    private RequestConfiguration _requestConfiguration = new();

    public AdvertisingService(GameEngine engine, ServicePump pump, ServiceSettings settings, IAppStateNotifier notifier)
    {
        Engine = engine;
        _pump = pump;
        _log = engine.Log;
        _settings = settings;
        _random = new Random(settings.Ads.Seed);
        AppStateNotifier = notifier;
        Overlay = engine.AddModule(new AdOverlay(engine));
    }

    public GameEngine Engine { get; }

    /// <summary>The SDK's overlay, where its banners and full-screen ads are drawn.</summary>
    public AdOverlay Overlay { get; }

    public bool IsInitialized { get; private set; }

    public bool TestMode => _settings.AdsTestMode;

    public IAppStateNotifier AppStateNotifier { get; }

    /// <summary>How many times initialization was asked for.</summary>
    public int InitializeCalls { get; private set; }

    /// <summary>The settings the formats are served by.</summary>
    public AdsSettings Settings => _settings.Ads;

    internal DateTime UtcNow => Engine.Clock.UtcNow;

    public RequestConfiguration RequestConfiguration
    {
        get => _requestConfiguration;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _requestConfiguration = value;
            _log.Info($"Advertising: request configuration set (same-app key {(value.SameAppKey ? "on" : "off")}).");
        }
    }

    public Task<AdsInitializationStatus> InitializeAsync()
    {
        InitializeCalls++;
        return _initialization ??= _pump.After(_settings.AdsInitDelay, () =>
        {
            IsInitialized = true;
            var status = new AdsInitializationStatus(true, TestMode, TestMode ? "ready (test ads)" : "ready");
            _log.Info($"Advertising: initialized, {status.Description}.");
            return status;
        });
    }

    /// <summary>The orientation of the screen now.</summary>
    public ScreenOrientation Orientation =>
        Engine.Platform.Screen.Width >= Engine.Platform.Screen.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>The anchored adaptive banner size for the current orientation at the screen's full width.</summary>
    public AdSize FullWidthAdaptiveSize() => AdSize.AnchoredAdaptive((int)MathF.Round(Overlay.WidthDp));

    /// <summary>
    /// Runs an SDK callback on the main thread after <paramref name="delay"/> unscaled seconds,
    /// through the pump (its worker stands for the SDK's own thread). A callback that throws is
    /// logged; it does not end the frame.
    /// </summary>
    private void Later(double delay, Action callback) =>
        _pump.After(delay, () =>
        {
            try { callback(); }
            catch (Exception e) { _log.Error($"Advertising: an ad event handler failed: {e}"); }
            return true;
        });

    private bool Chance(double rate) => rate >= 1 || (rate > 0 && _random.NextDouble() < rate);
}
