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
        // Pictures and sounds are generated on worker threads while the store, the services and
        // the window open; the first lookup waits for them.
        var assets = options.PrintStore ? null : AssetLibrary.StartProcedural();
        var dataFolder = DataFolder.Resolve(options.DataDir);
        Directory.CreateDirectory(dataFolder);
        var log = new EngineLog();
        log.AddSink(new ConsoleLogSink());
        using var fileSink = new FileLogSink(DataFolder.LogPath(dataFolder));
        log.AddSink(fileSink);

        var store = new SqliteStore(DataFolder.StorePath(dataFolder), log);
        if (options.PrintStore)
        {
            StorePrinter.Print(store, Console.Out);
            store.Dispose();
            return 0;
        }

        using var engine = new GameEngine(new EngineOptions
        {
            Log = log,
            Store = store,
            DataFolder = dataFolder,
            Platform = new PlatformOptions { MemoryMb = options.DeviceMemoryMb },
        });
        GameStatics.Reset();
        GameScenes.Register(engine.Scenes.BuildList);

        var settings = ServiceSettings.FromEnvironment(start: new ServiceSettings
        {
            DataFolder = dataFolder,
            WaitForWorkers = options.Headless || options.FixedStep || options.Frames is not null,
        });
        if (options.RemoteConfig is not null) settings = settings with { RemoteConfigSource = options.RemoteConfig };
        if (options.Ads.Count > 0) settings = settings.WithAdsEntries(options.Ads);
        using var services = OutsideServices.Install(engine, settings);
        services.CrashReporter.AttachToProcess();

        // One set of generated pictures and sounds for the whole run: the host draws from it, the
        // sound manager plays its clips and downloaded promotion pictures are added to it.
        engine.Services.Register(assets!);

        var first = options.Scene ?? GameScenes.Startup;
        if (!engine.Scenes.BuildList.Contains(first))
        {
            Console.Error.WriteLine($"There is no scene \"{first}\". Scenes: {string.Join(", ", engine.Scenes.BuildList.Names)}");
            return 2;
        }
        engine.Scenes.LoadScene(first);
        log.Info($"Pawsville started (data folder {dataFolder}).");


        var host = options.Headless ? null : new DesktopHost(engine, new DesktopHostOptions
        {
            Frames = options.Frames,
            FixedStep = options.FixedStep,
            ScreenshotPath = options.Screenshot,
            FramePresented = n => { if (n == 1) WarmUpCode(); },
        });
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
        if (code == 0 && script is not null) code = script.ExitCode;
        return code;
    }

    /// <summary>
    /// While the first screens show (after the first frame, so it does not delay it), the game's
    /// code is compiled, so the first level loads without stopping to.
    /// </summary>
    private static void WarmUpCode() =>
        CodeWarmup.Start(typeof(GameScenes).Assembly, typeof(GameEngine).Assembly, typeof(OutsideServices).Assembly);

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
