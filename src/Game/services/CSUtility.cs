using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Scenes;
using Pawsville.Services;

namespace Pawsville.Game;

/// <summary>
/// The services hub: the game's one entry point to its outside services. It lives on an object of
/// the start-up scene and survives every later scene load. It starts the services platform, sets
/// the remote-settings defaults, fetches and applies the remote settings, leaves the start-up
/// scene for the main menu, initializes the advertising SDK, writes the hub's log lines and the
/// game's analytics events, and offers the advertisement operations.
/// </summary>
public partial class CSUtility : Component
{
    /// <summary>Prefix of every line the hub writes through <see cref="log"/>.</summary>
    public const string LogPrefix = "CustomUtilitiesSettings: ";

    /// <summary>Unscaled seconds after hub start at which the start-up scene is left at the latest.</summary>
    public const float MaxStartupWaitSeconds = 7f;

    private static CSUtility? _instance;

    // Hubs built so far, so that a read of Instance before the hub's own creation can find it.
    private static List<CSUtility>? _builtHubs;

    /// <summary>Test unit ids for every format; only the remote setting "SDKTestMode" changes it.</summary>
    public static bool EnableTestMode;

    // ---- Configuration, set on the hub object in the start-up scene ----

    /// <summary>Name of the start-up scene that holds the hub.</summary>
    public string SplashSceneName = "";

    /// <summary>Name of the scene loaded when start-up ends (the main menu).</summary>
    public string MainMenuSceneName = "";

    /// <summary>Fetch the remote settings once the defaults are set.</summary>
    public bool GetValuesFromRemote;

    /// <summary>Write the hub's log lines.</summary>
    public bool EnableLogs;

    /// <summary>Try three unit ids per format.</summary>
    public bool UseTrippleIDs;

    /// <summary>Answered by <see cref="canShowDoubleBanners"/>.</summary>
    public bool DoubleBannerAds;

    /// <summary>App-open ads at start-up.</summary>
    public bool EnableOpenAds = true;

    /// <summary>The cross-promotion turn in the interstitial sequence.</summary>
    public bool EnableCrossPromo;

    /// <summary>Cross-promotion icons.</summary>
    public bool EnableCrossPromoIcon;

    /// <summary>Period of the cross-promotion turn.</summary>
    public int CrossPromoCount = 2;

    /// <summary>Show a banner as soon as the advertising SDK is initialized.</summary>
    public bool EnableBannerOnInit;

    /// <summary>The rewarded interstitial format is loaded and may be shown.</summary>
    public bool EnableRewardedInterestitial;

    // Advertising unit ids: high, medium and low tier of each format.
    public string OpenAdIDHigh = "", OpenAdIDMed = "", OpenAdIDLow = "";
    public string SimpleBannerIdHigh = "", SimpleBannerIdMed = "", SimpleBannerIdLow = "";
    public string BigBannerIdHigh = "", BigBannerIdMed = "", BigBannerIdLow = "";
    public string InterestitialIdHigh = "", InterestitialIdMed = "", InterestitialIdLow = "";
    public string RewardedVideoIdHigh = "", RewardedVideoIdMed = "", RewardedVideoIdLow = "";
    public string RewardedInterestitialIdHigh = "", RewardedInterestitialIdMed = "", RewardedInterestitialIdLow = "";

    /// <summary>Backdrop shown under an app-open ad.</summary>
    public SceneObject? OpenAdBG;

    // ---- Hub state ----

    internal string sdkVersion = "4.0";
    internal bool _Consent = true;
    internal bool AdsSDKInitialized;
    internal bool _ServicesOkToUse;
    internal DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    internal Dictionary<string, object> defaults = new();
    internal bool EnableQualityControl;
    internal string SDK_CP_Data = "";
    internal bool ShowMultipleOpenAds = true;
    internal int adTimerInter = 30;
    internal DateTime lastAdShownTime;
    internal bool logOnce = true;
    internal Routine? AdWaitRoutine;
    internal Action<Dictionary<string, object>>? customRemoteValuesFuntion;
    internal Action? SDKInitSuccessCallback;

    // The main-menu load this hub started, so a second path does not start another while it is under way.
    private SceneOperation? _mainMenuLoad;
    private bool _appStateSubscribed;

    public CSUtility() => (_builtHubs ??= new()).Add(this);

    /// <summary>
    /// The registered hub. When none is registered, the hub among the loaded scene objects is
    /// registered (and kept alive across scene loads) on this read; null when there is none.
    /// </summary>
    public static CSUtility? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            _instance = null;
            var found = _builtHubs?.FirstOrDefault(IsInLoadedScene);
            if (found is not null) Register(found);
            return _instance;
        }
    }

    /// <summary>Clears the hub's statics, as at the start of a new process (test hosts call it before each run).</summary>
    public static void ResetStatics()
    {
        _instance = null;
        _builtHubs = null;
        EnableTestMode = false;
    }

    private static void Register(CSUtility hub)
    {
        _instance = hub;
        hub.Engine.KeepAlive(hub.Owner);
    }

    private static bool IsInLoadedScene(CSUtility hub)
    {
        if (hub.IsDestroyed) return false;
        // A hub that is not placed yet has no object to test.
        SceneObject owner;
        try { owner = hub.Owner; }
        catch (InvalidOperationException) { return false; }
        return !owner.IsDestroyed && owner.Scene.IsLoaded && owner.ActiveInHierarchy;
    }

    protected override void OnCreate()
    {
        lastAdShownTime = loadTime = Engine.Clock.UtcNow;
        if (_instance is { IsDestroyed: false }) return;
        Register(this);
        CheckDependenciesAtCreation();
    }

    protected override void OnStart()
    {
        log("Start Method Called.");
        if (Engine.Services.Get<IScreenSleep>() is { } screen) screen.NeverSleep = true;
        InitializeServices();
    }

    protected override void OnDestroy()
    {
        _builtHubs?.Remove(this);
        if (_appStateSubscribed && Advertising is { } ads) ads.AppStateNotifier.AppStateChanged -= OnAppStateChanged;
        _appStateSubscribed = false;
    }

    /// <summary>Stores an action that receives the remote-settings defaults before they are given to the service.</summary>
    public void setCustomRemoteValues(Action<Dictionary<string, object>> action) => customRemoteValuesFuntion = action;

    /// <summary>Stores an action run after ads initialization has shown a banner.</summary>
    public void setSDKInitCallback(Action action) => SDKInitSuccessCallback = action;

    private IServicesPlatform? ServicesPlatform => Engine.Services.Get<IServicesPlatform>();
    private IRemoteConfig? RemoteConfig => Engine.Services.Get<IRemoteConfig>();
    private IAnalytics? Analytics => Engine.Services.Get<IAnalytics>();
    private IAdvertising? Advertising => Engine.Services.Get<IAdvertising>();
}
