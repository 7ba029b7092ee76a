using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;
using Pawsville.Engine.UI;
using Pawsville.Game.content;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// The shared game host with the game's build list and a chosen device memory, for gameplay
/// tests. <see cref="UseSmallGameplay"/> swaps the gameplay scene for a small one whose level
/// parents have the child counts a test needs.
/// </summary>
internal sealed class GameplayHost : IDisposable
{
    public GameplayHost(int memoryMb = 4096) =>
        Game = new GameTestHost(new GameTestHostOptions { GameScenes = true, MemoryMb = memoryMb });

    public GameTestHost Game { get; }
    public GameEngine Engine => Game.Engine;
    public MemoryLogSink Log => Game.LogSink;
    public IStore Store => Game.Store;

    public Gameplay_Script_Handler Gsh => Gameplay_Script_Handler.Live ?? throw new InvalidOperationException("No live level controller.");

    public void Step() => Game.Step();
    public void StepFrames(int frames) => Game.StepFrames(frames);
    public void Advance(double seconds) => Game.Advance(seconds);

    /// <summary>Steps until the condition holds; the real seconds it took, or fails after the limit.</summary>
    public double StepUntil(Func<bool> condition, double maxSeconds = 60) => Game.Until(condition, maxSeconds);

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

    public string ActiveScene => Game.ActiveScene;

    /// <summary>Clicks a UI element as the player would: pointer on it, pressed, released.</summary>
    public void Click(SceneObject element)
    {
        UiInput.ClickElement(Engine, element);
        StepFrames(3);
    }

    public void Dispose() => Game.Dispose();
}
