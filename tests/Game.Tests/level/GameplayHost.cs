using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Storage;
using Pawsville.Engine.UI;
using Pawsville.Game.content;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// A headless game at 60 frames a second with the game's build list, a memory store and a chosen
/// device memory. The game's statics are reset first. <see cref="UseSmallGameplay"/> swaps the
/// gameplay scene for a small one whose level parents have the child counts a test needs.
/// </summary>
internal sealed class GameplayHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameplayHost(int memoryMb = 4096)
    {
        GameStatics.Reset();
        Log = new MemoryLogSink();
        var log = new EngineLog();
        log.AddSink(Log);
        Engine = new GameEngine(new EngineOptions
        {
            Log = log,
            Store = new MemoryStore(),
            RandomSeed = 1,
            Platform = new PlatformOptions { MemoryMb = memoryMb },
        });
        GameScenes.Register(Engine.Scenes.BuildList);
    }

    public GameEngine Engine { get; }
    public MemoryLogSink Log { get; }
    public IStore Store => Engine.Store;

    public Gameplay_Script_Handler Gsh => Gameplay_Script_Handler.Live ?? throw new InvalidOperationException("No live level controller.");

    public void Step() => Engine.RunFrame(Frame);

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs the frames that cover <paramref name="seconds"/> of real time.</summary>
    public void Advance(double seconds) => StepFrames((int)Math.Ceiling(seconds / Frame - 1e-6));

    /// <summary>Steps until the condition holds; the real seconds it took, or throws after the limit.</summary>
    public double StepUntil(Func<bool> condition, double maxSeconds = 60)
    {
        double start = Engine.Time.UnscaledTime;
        for (int i = 0; i < (int)(maxSeconds / Frame); i++)
        {
            if (condition()) return Engine.Time.UnscaledTime - start;
            Step();
        }
        throw new TimeoutException($"Condition not met within {maxSeconds} s.");
    }

    /// <summary>Loads "Gameplay" (the frame that builds and creates it).</summary>
    public void StartGameplay()
    {
        Engine.Scenes.LoadScene(GameScenes.Gameplay);
        Step();
    }

    /// <summary>Chooses the mode and level the next gameplay start plays.</summary>
    public void Choose(int mode, int level)
    {
        SavedKeys.mode.Set(Store, mode);
        SavedKeys.Selected_level_Mode.For(mode).Set(Store, level);
    }

    /// <summary>Replaces "Gameplay" with <see cref="SmallGameplay"/>.</summary>
    public void UseSmallGameplay(int childrenPerMode = 4, Action<level_model, int, int>? level = null) =>
        Engine.Scenes.BuildList.Replace(GameScenes.Gameplay, ctx => SmallGameplay.Build(ctx, childrenPerMode, level));

    public string ActiveScene => Engine.Scenes.ActiveScene.Name;

    /// <summary>Clicks a UI element as the player would: pointer on it, pressed, released.</summary>
    public void Click(SceneObject element)
    {
        UiInput.ClickElement(Engine, element);
        StepFrames(3);
    }

    public void Dispose() => Engine.Dispose();
}
