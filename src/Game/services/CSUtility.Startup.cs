using Pawsville.Engine.Routines;
using Pawsville.Services;

namespace Pawsville.Game;

public partial class CSUtility
{
    /// <summary>Cache expiration of the remote-settings fetch.</summary>
    public static readonly TimeSpan RemoteFetchCacheExpiration = TimeSpan.FromHours(12);

    /// <summary>
    /// The creation-time check: when the services platform is available, a second run of the
    /// start-up sequence, the platform's default application object and fatal crash reports.
    /// </summary>
    private void CheckDependenciesAtCreation()
    {
        CheckDependencies().ContinueOnMainThread(Engine.Dispatcher, check =>
        {
            if (IsDestroyed) return;
            dependencyStatus = StatusOf(check);
            if (dependencyStatus != DependencyStatus.Available)
            {
                Engine.Log.Error($"Could not resolve all services dependencies: {dependencyStatus}");
                return;
            }
            InitializeServices();
            ServicesPlatform?.EnsureDefaultApp();
            if (Engine.Services.Get<ICrashReporter>() is { } crashes) crashes.ReportUncaughtExceptionsAsFatal = true;
        });
    }

    /// <summary>
    /// The services start-up sequence: dependency check, the start-up wait, the remote-settings
    /// defaults, readiness of analytics and remote values, and (when asked for) the fetch,
    /// activation and application of the remote settings.
    /// </summary>
    internal void InitializeServices()
    {
        var check = CheckDependencies();
        AdWaitRoutine = StartRoutine(MaxWaitToSwitchScenes(), nameof(MaxWaitToSwitchScenes));
        check.ContinueOnMainThread(Engine.Dispatcher, done =>
        {
            if (IsDestroyed) return;
            var status = StatusOf(done);
            if (status != DependencyStatus.Available)
            {
                Engine.Log.Error($"Could not resolve all services dependencies: {status}");
                GetValuesFromRemote = false;
                showOpeanAdOnStartup();
                return;
            }
            SetRemoteDefaults();
        });
    }

    /// <summary>The platform's dependency check; unavailable at once when the services are not all registered.</summary>
    private Task<DependencyStatus> CheckDependencies()
    {
        if (ServicesPlatform is { } platform && RemoteConfig is not null && Analytics is not null)
            return platform.CheckAndFixDependenciesAsync();
        return Task.FromResult(DependencyStatus.UnavailableOther);
    }

    private static DependencyStatus StatusOf(Task<DependencyStatus> check) =>
        check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;

    private void SetRemoteDefaults()
    {
        defaults = BuildRemoteDefaults();
        customRemoteValuesFuntion?.Invoke(defaults);
        var remote = RemoteConfig!;
        remote.SetDefaultsAsync(defaults).ContinueOnMainThread(Engine.Dispatcher, _ =>
        {
            if (IsDestroyed) return;
            _ServicesOkToUse = true;
            log("Analytics and Remote Config are ready to use.");
            if (!GetValuesFromRemote) return;
            FetchRemoteValues(remote);
        });
    }

    private void FetchRemoteValues(IRemoteConfig remote)
    {
        remote.FetchAsync(RemoteFetchCacheExpiration).ContinueOnMainThread(Engine.Dispatcher, fetchTask =>
        {
            if (IsDestroyed) return;
            remote.ActivateAsync().ContinueOnMainThread(Engine.Dispatcher, activation =>
            {
                if (IsDestroyed) return;
                if (!activation.IsCompletedSuccessfully)
                {
                    log("Remote values could not be activated; nothing is applied.");
                    return;
                }
                FetchComplete(fetchTask);
            });
        });
    }

    /// <summary>Applies the fetched remote settings, or reports a fetch that ended canceled or faulted.</summary>
    internal void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled || fetchTask.IsFaulted)
        {
            showOpeanAdOnStartup();
            logSimpleEvent("SDK_FetchTaskIsCanceledOrFaulted");
            return;
        }
        var remote = RemoteConfig!;
        ApplyRemoteValues(remote);
        log("Remote values applied: " + DescribeRemoteValues());
        lastAdShownTime = lastAdShownTime.AddSeconds(-adTimerInter);
        showOpeanAdOnStartup();
    }

    /// <summary>
    /// The open-ad start-up step. With open ads on, an app-open ad is asked for and the scene switch
    /// is left to its load result or the wait; with them off, the start-up scene gives way to the main menu.
    /// </summary>
    internal void showOpeanAdOnStartup()
    {
        if (EnableOpenAds)
        {
            if (!IsOpenAdAvailable)
            {
                LoadOpenAd();
                log("Call sent to load OpenAds.");
            }
            if (ShowMultipleOpenAds) SubscribeToAppState();
            return;
        }
        if (Engine.Scenes.ActiveScene.Name != SplashSceneName) return;
        StopRoutine(AdWaitRoutine);
        log("Open Ads are disabled. Cannot Show.");
        LoadMainMenuScene();
    }

    /// <summary>The start-up wait: after 7 s unscaled, a start-up scene still showing gives way to the main menu.</summary>
    private IEnumerator<object?> MaxWaitToSwitchScenes()
    {
        yield return Wait.UnscaledSeconds(MaxStartupWaitSeconds);
        if (Engine.Scenes.ActiveScene.Name != SplashSceneName) yield break;
        if (MainMenuLoadUnderWay)
        {
            log("Main menu is already loading; the wait ends without a second load.");
            yield break;
        }
        log("Scene Switched after Waiting for Ad.");
        LoadMainMenuScene();
    }

    /// <summary>True from the hub's main-menu load request until that load is done.</summary>
    internal bool MainMenuLoadUnderWay => _mainMenuLoad is { IsDone: false };

    /// <summary>Starts loading the main menu, unless a load this hub asked for is still under way.</summary>
    internal void LoadMainMenuScene()
    {
        if (MainMenuLoadUnderWay)
        {
            log("Main menu is already loading; no second load.");
            return;
        }
        try { _mainMenuLoad = Engine.Scenes.LoadScene(MainMenuSceneName); }
        catch (ArgumentException e) { Engine.Log.Error($"The main menu scene \"{MainMenuSceneName}\" cannot be loaded: {e.Message}"); }
    }

    /// <summary>Listens to the advertising SDK's foreground and background notifications (once).</summary>
    private void SubscribeToAppState()
    {
        if (_appStateSubscribed || Advertising is not { } ads) return;
        ads.AppStateNotifier.AppStateChanged += OnAppStateChanged;
        _appStateSubscribed = true;
    }
}
