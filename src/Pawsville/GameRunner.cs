using Pawsville.Engine.Timing;
using System.Diagnostics;
using Pawsville.Engine;
using Pawsville.Engine.Assets;
using Pawsville.Engine.Automation;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Storage;
using Pawsville.Game;
using Pawsville.Game.content;
using Pawsville.Services;

namespace Pawsville;

/// <summary>Wires the engine, the game's scenes and the services together and runs the frame loop.</summary>
public static class GameRunner
{
    public static int Run(GameOptions options)
    {
        // A recording runs on a known seed, which its header passes on to the replay.
        if (options.Record is not null && options.Seed is null) options = options with { Seed = Random.Shared.Next() };
        if (options.PrintStore) return StorePrinter.Run(DataFolder.Resolve(options.DataDir));

        var log = new EngineLog();
        log.AddSink(new ConsoleLogSink());
        // This thread opens the window at once; the data folder, the log file, the store, the
        // engine, its services and the first scene are set up on another meanwhile.
        var setup = Task.Factory.StartNew(() => Prepare(options, log),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var hostOptions = options.Headless ? null : new DesktopHostOptions
        {
            Frames = options.Frames,
            FixedStep = options.FixedStep,
            ScreenshotPath = options.Screenshot,
            Width = options.WindowSize?.Width ?? 1280,
            Height = options.WindowSize?.Height ?? 720,
            // Scripted, timed and sized runs open as asked, so they repeat the same on any machine.
            RememberWindow = options.WindowSize is null && options.Script is null && options.Frames is null,
            FramePresented = n => { if (n == 1) WarmUpCode(); },
        };
        var window = hostOptions is null ? null : DesktopWindow.Open(hostOptions, log);
        var (engine, services, fileSink) = setup.GetAwaiter().GetResult();
        using var logFile = fileSink;
        using var engineInUse = engine;
        using var servicesInUse = services;
        if (engine is null || (hostOptions is not null && window is null))
        {
            window?.Close();
            return engine is null ? 2 : DesktopHost.NoWindowExitCode;
        }

        var host = hostOptions is null ? null : new DesktopHost(engine, hostOptions, window);
        if (host is null) WarmUpCode();
        ScriptPlayer? script = null;
        if (options.Script is not null)
        {
            try
            {
                script = ScriptPlayer.Start(engine, File.ReadAllText(options.Script), host);
            }
            catch (Exception e) when (e is ScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{options.Script}: {e.Message}");
                return 2;
            }
        }

        using var recorder = options.Record is null ? null : StartRecording(engine, options);
        if (options.Record is not null && recorder is null) return 2;

        int code;
        if (host is null)
        {
            if (options.Screenshot is not null) log.Info("Headless: no window, so no screenshot is written.");
            code = RunHeadless(engine, options);
        }
        else
        {
            code = host.Run();
            engine.Shutdown();
        }
        recorder?.Finish();
        if (code == 0 && script is not null) code = script.ExitCode;
        return code;
    }

    /// <summary>Opens the recording file and starts writing the session's input to it; null (after saying why) when it cannot be written.</summary>
    private static InputRecorder? StartRecording(GameEngine engine, GameOptions options)
    {
        try
        {
            var writer = new StreamWriter(options.Record!, append: false, new System.Text.UTF8Encoding(false));
            var recorder = InputRecorder.Start(engine, writer,
            [
                $"Pawsville input recorded {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {(options.FixedStep ? "at the constant frame time of --fixed-step" : "at the machine's own frame times (no --fixed-step)")}.",
                $"Replay: Pawsville --fixed-step --data-dir NEW_FOLDER --script THIS_FILE --seed {options.Seed}{(options.WindowSize is { } size ? $" --window-size {size.Width}x{size.Height}" : "")}",
            ]);
            engine.Log.Info($"Recording the input to {Path.GetFullPath(options.Record!)}.");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"--record {options.Record}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Everything but the window: the generated pictures and sounds (on worker threads of their
    /// own; the first lookup waits for them), the log file, the store, the engine and its services.
    /// </summary>
    private static (GameEngine? Engine, IDisposable? Services, FileLogSink? LogFile) Prepare(GameOptions options, EngineLog log)
    {
        var assets = AssetLibrary.StartProcedural();
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var access = DataFolderAccess.Check(dataFolder);
        var fileSink = access.IsWritable ? OpenLogFile(dataFolder, log) : null;
        if (!access.IsWritable)
            log.Warn($"Progress will not be saved this session: the data folder {dataFolder} {access.Reason}.");

        // A folder that cannot be written is only read: its store (if any) shows the saved progress,
        // and every change lives in memory until the game ends. The file opens on a worker thread;
        // the first read or write waits for it.
        var store = SqliteStore.OpenInBackground(DataFolder.StorePath(dataFolder), log, readOnly: !access.IsWritable);
        string? writableFolder = access.IsWritable ? dataFolder : null;
        var (engine, services) = SetUp(options, log, store, writableFolder, assets, dataFolder);
        return (engine, services, fileSink);
    }

    /// <summary>
    /// The engine with the game's scenes and the outside services, the first scene asked for; no
    /// engine (and a message) when the scene asked for does not exist.
    /// </summary>
    private static (GameEngine? Engine, IDisposable? Services) SetUp(GameOptions options, EngineLog log, SqliteStore store,
        string? writableFolder, AssetLibrary assets, string dataFolder)
    {
        var engine = new GameEngine(new EngineOptions
        {
            Log = log,
            Store = store,
            DataFolder = writableFolder,
            RandomSeed = options.Seed,
            Platform = new PlatformOptions { MemoryMb = options.DeviceMemoryMb },
        });
        GameStatics.Reset();
        GameScenes.Register(engine.Scenes.BuildList);
        // At a constant frame time the date clock follows the game's own seconds, so ad timers and
        // bonuses see the same time on any machine and a script plays the same everywhere.
        if (options.FixedStep) engine.Clock = new Pawsville.Engine.Timing.SteppedDateClock(DateTime.UtcNow, TimeZoneInfo.Local, () => engine.Time.UnscaledTime);
        // A run that starts "tomorrow" (or at any other moment) for the bonuses and timed unlocks.
        if (options.ClockOffset is { } offset) OffsetDateClock.Move(engine, offset);

        var first = options.Scene ?? GameScenes.Startup;
        if (!engine.Scenes.BuildList.Contains(first))
        {
            Console.Error.WriteLine($"There is no scene \"{first}\". Scenes: {string.Join(", ", engine.Scenes.BuildList.Names)}");
            engine.Dispose();
            return (null, null);
        }

        var settings = ServiceSettings.FromEnvironment(start: new ServiceSettings
        {
            DataFolder = writableFolder,
            WaitForWorkers = options.Headless || options.FixedStep || options.Frames is not null,
        });
        if (options.RemoteConfig is not null) settings = settings with { RemoteConfigSource = options.RemoteConfig };
        if (options.Ads.Count > 0) settings = settings.WithAdsEntries(options.Ads);
        var services = OutsideServices.Install(engine, settings);
        services.CrashReporter.AttachToProcess();

        // One set of generated pictures and sounds for the whole run: the host draws from it, the
        // sound manager plays its clips and downloaded promotion pictures are added to it.
        engine.Services.Register(assets);

        engine.Scenes.LoadScene(first);
        log.Info($"Pawsville started (data folder {dataFolder}).");
        return (engine, services);
    }

    /// <summary>
    /// While the first screens show (after the first frame, so it does not delay it), the game's
    /// data files are read and its code is compiled, so the first level loads without stopping to.
    /// </summary>
    private static void WarmUpCode()
    {
        Task.Run(GameDataWarmup.Run);
        CodeWarmup.Start([.. GameCode.Assemblies, typeof(GameEngine).Assembly, typeof(OutsideServices).Assembly]);
    }

    /// <summary>The log file, or null (the console goes on alone) when it cannot be opened.</summary>
    private static FileLogSink? OpenLogFile(string dataFolder, EngineLog log)
    {
        try
        {
            var sink = new FileLogSink(DataFolder.LogPath(dataFolder));
            log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The log file cannot be written ({e.Message}); log lines go to the console only.");
            return null;
        }
    }

    private static int RunHeadless(GameEngine engine, GameOptions options)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        long frame = 0;
        bool constant = options.FixedStep || options.Frames is not null;
        while (!engine.QuitRequested && (options.Frames is null || frame < options.Frames))
        {
            float dt;
            if (constant) dt = GameOptions.ConstantFrameTime;
            else
            {
                // Real time: wait out the rest of a 1/60 s frame, then step by all the time since the last frame.
                double now = clock.Elapsed.TotalSeconds;
                if (now - last < GameOptions.ConstantFrameTime)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(GameOptions.ConstantFrameTime - (now - last)));
                    continue;
                }
                dt = (float)(now - last);
                last = now;
            }
            engine.RunFrame(dt);
            frame++;
        }
        engine.Shutdown();
        return 0;
    }
}
