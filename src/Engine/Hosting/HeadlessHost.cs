using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;

namespace Pawsville.Engine.Hosting;

/// <summary>
/// Runs the real engine without a window at a constant frame time, with a replaceable date clock,
/// a memory log and (unless given one) an in-memory store. Time moves only when a test steps it.
/// Platform options (reported memory, a recording process launcher, ...) pass through to the engine.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The constant frame time: 60 frames a second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(IStore? store = null, DateTime? utcNow = null, string? dataFolder = null, float frameTime = DefaultFrameTime, int randomSeed = 1,
        PlatformOptions? platform = null)
    {
        FrameTime = frameTime;
        Clock = new ManualDateClock(utcNow ?? new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        Log = new EngineLog();
        LogSink = new MemoryLogSink();
        Log.AddSink(LogSink);
        Engine = new GameEngine(new EngineOptions
        {
            Log = Log,
            Store = store ?? new MemoryStore(),
            Clock = Clock,
            DataFolder = dataFolder,
            RandomSeed = randomSeed,
            Platform = platform,
        });
    }

    public GameEngine Engine { get; }
    public EngineLog Log { get; }
    public MemoryLogSink LogSink { get; }
    public ManualDateClock Clock { get; }
    public float FrameTime { get; }

    /// <summary>Runs one frame; the date clock moves with the real frame time.</summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        Engine.RunFrame(FrameTime);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs as many frames as cover the given real seconds.</summary>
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
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Engine.Scenes.LoadScene(name, mode);
        Step();
        return Engine.Scenes.GetSceneByName(name) ?? throw new InvalidOperationException($"Scene {name} did not load.");
    }

    public void Dispose() => Engine.Dispose();
}
