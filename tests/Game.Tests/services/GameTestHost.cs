using Pawsville.Engine;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;

namespace Pawsville.Game.Tests.services;

/// <summary>
/// A headless engine at 60 frames a second with a manual date clock and a memory store, whose
/// opened web pages are recorded instead of launched. Time moves only when a test steps it.
/// </summary>
internal sealed class GameTestHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public GameTestHost(string dataFolder)
    {
        Clock = new ManualDateClock(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        Log = new EngineLog();
        Engine = new GameEngine(new EngineOptions
        {
            Log = Log,
            Store = new MemoryStore(),
            Clock = Clock,
            DataFolder = dataFolder,
            RandomSeed = 1,
            Platform = new PlatformOptions { ProcessLauncher = Pages },
        });
    }

    public GameEngine Engine { get; }
    public EngineLog Log { get; }
    public ManualDateClock Clock { get; }
    public OpenedPages Pages { get; } = new();

    /// <summary>One frame; the date clock moves with it.</summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        Engine.RunFrame(FrameTime);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>As many frames as cover the seconds.</summary>
    public void Advance(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Steps until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Asks for a scene and runs the frame that loads it.</summary>
    public Scene LoadScene(string name)
    {
        Engine.Scenes.LoadScene(name);
        Step();
        return Engine.Scenes.GetSceneByName(name) ?? throw new InvalidOperationException($"Scene {name} did not load.");
    }

    public void Dispose() => Engine.Dispose();

    /// <summary>Records the addresses the URL opener hands to the system.</summary>
    internal sealed class OpenedPages : IProcessLauncher
    {
        public List<string> Opened { get; } = new();

        public void Launch(string fileName, IReadOnlyList<string> arguments) => Opened.Add(arguments.LastOrDefault() ?? "");
    }
}
