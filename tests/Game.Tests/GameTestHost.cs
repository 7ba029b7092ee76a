using Pawsville.Engine;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;
using Pawsville.Services;

namespace Pawsville.Game.Tests;

/// <summary>
/// The game on the engine's headless host: the game's statics reset first and last, opened web pages
/// recorded instead of launched, and as the options say the build list, the service stand-ins with
/// their remote settings and a temporary data folder (removed on disposal).
/// </summary>
internal sealed class GameTestHost : IDisposable
{
    private readonly OutsideServices? _services;

    public GameTestHost(GameTestHostOptions? options = null)
    {
        Options = options ?? new GameTestHostOptions();
        GameStatics.Reset();
        CSUtility.ResetStatics();
        if (Options.NeedsDataFolder)
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "pawsville-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(DataFolder);
        }
        Headless = new HeadlessHost(dataFolder: DataFolder,
            platform: new PlatformOptions { MemoryMb = Options.MemoryMb, ProcessLauncher = Pages });

        if (Options.Services is not null || Options.RemoteJson is not null)
        {
            var settings = new ServiceSettings();
            if (Options.RemoteJson is not null)
            {
                var path = Path.Combine(DataFolder!, "remote.json");
                File.WriteAllText(path, Options.RemoteJson);
                settings = settings with { RemoteConfigSource = path };
            }
            _services = OutsideServices.Install(Engine, Options.Services?.Invoke(settings) ?? settings);
        }

        if (Options.GameScenes) Pawsville.Game.content.GameScenes.Register(Engine.Scenes.BuildList);
        Options.Scenes?.Invoke(Engine.Scenes.BuildList);
    }

    public GameTestHostOptions Options { get; }
    public HeadlessHost Headless { get; }
    public GameEngine Engine => Headless.Engine;
    public EngineLog Log => Headless.Log;
    public MemoryLogSink LogSink => Headless.LogSink;
    public ManualDateClock Clock => Headless.Clock;
    public IStore Store => Engine.Store;
    public OpenedPages Pages { get; } = new();
    public string? DataFolder { get; }
    public OutsideServices Services => _services ?? throw new InvalidOperationException("The service stand-ins are not installed.");
    public string ActiveScene => Engine.Scenes.ActiveScene.Name;

    public void Step() => Headless.Step();
    public void StepFrames(int frames) => Headless.StepFrames(frames);
    public void Advance(double seconds) => Headless.Advance(seconds);

    /// <summary>Steps until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds) => Headless.StepUntil(condition, maxSeconds);

    /// <summary>Steps until the condition holds, failing the test after the limit; the real seconds it took.</summary>
    public double Until(Func<bool> condition, double maxSeconds = 5, string what = "the awaited state")
    {
        double start = Engine.Time.UnscaledTime;
        Assert.True(StepUntil(condition, maxSeconds), $"{what} did not come within {maxSeconds} s");
        return Engine.Time.UnscaledTime - start;
    }

    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Headless.LoadScene(name, mode);

    /// <summary>Loads the starting scene (one frame) and returns the frame it started in.</summary>
    public long Start()
    {
        LoadScene(Options.StartScene);
        return Engine.Time.FrameCount;
    }

    /// <summary>Set by a test that means to cause error lines; otherwise any error line logged fails the test at disposal.</summary>
    public bool ErrorsExpected { get; set; }

    /// <summary>The error lines logged so far.</summary>
    public IReadOnlyList<string> ErrorLines =>
        LogSink.Entries.Where(e => e.Level == Pawsville.Engine.Logging.LogLevel.Error).Select(e => e.Line).ToList();

    public void Dispose()
    {
        var errors = ErrorsExpected ? [] : ErrorLines;
        DisposeHost();
        Assert.True(errors.Count == 0, "The game logged error lines:\n" + string.Join("\n", errors));
    }

    private void DisposeHost()
    {
        _services?.Dispose();
        Headless.Dispose();
        GameStatics.Reset();
        CSUtility.ResetStatics();
        if (DataFolder is null) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Records the addresses the URL opener hands to the system.</summary>
    internal sealed class OpenedPages : IProcessLauncher
    {
        public List<string> Opened { get; } = new();

        public void Launch(string fileName, IReadOnlyList<string> arguments) => Opened.Add(arguments.LastOrDefault() ?? "");
    }
}
