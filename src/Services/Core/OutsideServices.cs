using Pawsville.Engine;

namespace Pawsville.Services;

/// <summary>
/// Every outside-service stand-in of one engine, created together and registered into
/// <see cref="GameEngine.Services"/> by interface, so game components find them with
/// <c>Engine.Services.Get&lt;IAnalytics&gt;()</c> and the like.
/// </summary>
public sealed class OutsideServices : IDisposable
{
    private OutsideServices(GameEngine engine, ServiceSettings settings)
    {
        Settings = settings;
        var dataFolder = settings.DataFolder ?? engine.DataFolder;
        var clock = new EngineDateClock(engine);
        Pump = engine.AddModule(new ServicePump(engine, settings.WaitForWorkers));
        Platform = new ServicesPlatform(Pump, engine.Log, settings);
        Analytics = new FileAnalytics(engine.Log, clock, dataFolder);
        RemoteConfig = new RemoteConfigService(Pump, engine.Log, clock, settings);
        CrashReporter = new CrashReporter(engine.Log, clock, dataFolder);
        AppState = new AppStateNotifier(engine);
        Advertising = new AdvertisingService(engine, Pump, settings, AppState);
        QualityControl = new QualityControl(engine.Log);
        ScreenSleep = new ScreenSleep(engine.Log);
    }

    /// <summary>
    /// Creates the stand-ins for <paramref name="engine"/> with <paramref name="settings"/> and
    /// registers them (and this aggregate) into the engine's service registry. Settings warnings are logged.
    /// </summary>
    public static OutsideServices Install(GameEngine engine, ServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        var s = new OutsideServices(engine, settings);
        foreach (var w in settings.Warnings) engine.Log.Warn($"Service settings: {w}");
        var r = engine.Services;
        r.Register(s);
        r.Register<IServicesPlatform>(s.Platform);
        r.Register<IAnalytics>(s.Analytics);
        r.Register<IRemoteConfig>(s.RemoteConfig);
        r.Register<ICrashReporter>(s.CrashReporter);
        r.Register<IAdvertising>(s.Advertising);
        r.Register<IAppStateNotifier>(s.AppState);
        r.Register<IQualityControl>(s.QualityControl);
        r.Register<IScreenSleep>(s.ScreenSleep);
        return s;
    }

    public ServiceSettings Settings { get; }
    public ServicePump Pump { get; }
    public ServicesPlatform Platform { get; }
    public FileAnalytics Analytics { get; }
    public RemoteConfigService RemoteConfig { get; }
    public CrashReporter CrashReporter { get; }
    public AppStateNotifier AppState { get; }
    public AdvertisingService Advertising { get; }
    public QualityControl QualityControl { get; }
    public ScreenSleep ScreenSleep { get; }

    public void Dispose()
    {
        Pump.Dispose();
        AppState.Dispose();
        CrashReporter.Dispose();
        RemoteConfig.Dispose();
    }
}
