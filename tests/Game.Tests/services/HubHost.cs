using Pawsville.Engine.Platform;
using Pawsville.Engine.Scenes;
using Pawsville.Game.content;
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

/// <summary>
/// A headless game with the service stand-ins, a temporary data folder, the real start-up scene
/// (its hub adjustable before creation) and an empty main menu.
/// </summary>
internal sealed class HubHost : IDisposable
{
    public const string ReadyLine = "CustomUtilitiesSettings: Analytics and Remote Config are ready to use.";
    public const string AppliedLine = "CustomUtilitiesSettings: Remote values applied:";
    public const string StartLine = "CustomUtilitiesSettings: Start Method Called.";
    public const string MenuLoadedLine = "Scene loaded: Main_Menu";

    /// <param name="remoteJson">The remote settings file's text; null: no remote source.</param>
    /// <param name="hub">Changes to the start-up scene's hub, made before its creation.</param>
    /// <param name="settings">Changes to the stand-ins' settings.</param>
    /// <param name="mainMenu">Builds the main menu; empty when null.</param>
    public HubHost(string? remoteJson = null, Action<CSUtility>? hub = null,
        Func<ServiceSettings, ServiceSettings>? settings = null, SceneBuilder? mainMenu = null)
    {
        Host = new GameTestHost(new GameTestHostOptions
        {
            RemoteJson = remoteJson,
            Services = settings ?? (s => s),
            Scenes = list =>
            {
                list.Add(GameScenes.Startup, ctx =>
                {
                    StartupScene.Build(ctx);
                    var built = ctx.Scene.RootObjects.Select(o => o.GetComponent<CSUtility>()).OfType<CSUtility>().Single();
                    hub?.Invoke(built);
                });
                list.Add(GameScenes.MainMenu, mainMenu ?? (_ => { }));
            },
        });
        Log = new FrameLogSink(Host.Engine);
        Host.Log.AddSink(Log);
    }

    public GameTestHost Host { get; }
    public FrameLogSink Log { get; }
    public OutsideServices Services => Host.Services;
    public string DataFolder => Host.DataFolder!;
    public CSUtility Hub => CSUtility.Instance ?? throw new InvalidOperationException("No hub is registered.");

    /// <summary>Loads the start-up scene (one frame) and returns the frame the hub started in.</summary>
    public long Start() => Host.Start();

    public string ActiveScene => Host.ActiveScene;

    /// <summary>The analytics events written to analytics.jsonl, by name.</summary>
    public List<string> EventsInFile()
    {
        var path = Path.Combine(DataFolder, FileAnalytics.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)
            .ToList();
    }

    /// <summary>Initializes ads as the game's initialize_sdk object does, and steps until the SDK has answered.</summary>
    public void InitializeAds(double maxSeconds = 2)
    {
        Hub.initCSUtility(true, AdSize.Banner, AdPosition.TopLeft, false);
        Until(() => Hub.AdsSDKInitialized, maxSeconds, "ads initialization");
    }

    /// <summary>Remote settings for ad tests: no app-open ads at start-up and no time between interstitials.</summary>
    public const string AdsRemote = """{"SDKEnableOpenAds": false, "SDK_adTimerInter": 0}""";

    public AdvertisingService Ads => Services.Advertising;

    /// <summary>
    /// A started hub with its remote settings applied and ads initialized, its SDK answering
    /// within 0.1 s and interstitials closable at once (then <paramref name="ads"/> applied).
    /// </summary>
    public static HubHost Ready(string remote = AdsRemote, Action<CSUtility>? hub = null, Func<AdsSettings, AdsSettings>? ads = null)
    {
        var h = new HubHost(remote, hub, s => s with { Ads = (ads ?? (a => a))(Quick(s.Ads)) });
        h.Start();
        h.Until(() => h.Log.Count(AppliedLine) > 0, 3, "the remote settings");
        h.InitializeAds();
        return h;
    }

    private static AdsSettings Quick(AdsSettings a)
    {
        foreach (var f in Enum.GetValues<AdFormat>()) a = a.With(f, a.For(f) with { LoadDelay = 0.1 });
        return a with { Interstitial = a.Interstitial with { CloseDelay = 0 } };
    }

    public void Until(Func<bool> condition, double maxSeconds = 5, string what = "the awaited state") =>
        Host.Until(condition, maxSeconds, what);

    /// <summary>The full-screen ad on screen; fails when there is none.</summary>
    public AdPresentation Shown => Ads.Showing ?? throw new Xunit.Sdk.XunitException("no full-screen ad is on screen");

    /// <summary>An RGBA picture of one colour, as a promotion image download answers.</summary>
    public static ImageResult Picture(int width = 8, int height = 4) =>
        ImageResult.Ok(new RgbaImage(width, height, Enumerable.Repeat((byte)200, width * height * 4).ToArray()));

    /// <summary>A main menu holding an initialize_sdk object.</summary>
    public static void MenuWithInitializer(SceneBuildContext ctx) =>
        ctx.CreateObject("initialize_sdk").AddComponent<initialize_sdk>();

    public void Dispose() => Host.Dispose();
}
