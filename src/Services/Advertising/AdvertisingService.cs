using Pawsville.Engine.Logging;

namespace Pawsville.Services;

/// <summary>The advertising SDK stand-in: initialization answers after the configured delay.</summary>
public sealed class AdvertisingService : IAdvertising
{
    private readonly ServicePump _pump;
    private readonly EngineLog _log;
    private readonly ServiceSettings _settings;
    private Task<AdsInitializationStatus>? _initialization;
    private RequestConfiguration _requestConfiguration = new();

    public AdvertisingService(ServicePump pump, EngineLog log, ServiceSettings settings, IAppStateNotifier notifier)
    {
        _pump = pump;
        _log = log;
        _settings = settings;
        AppStateNotifier = notifier;
    }

    public bool IsInitialized { get; private set; }

    public bool TestMode => _settings.AdsTestMode;

    public IAppStateNotifier AppStateNotifier { get; }

    /// <summary>How many times initialization was asked for.</summary>
    public int InitializeCalls { get; private set; }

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
}
