using Pawsville.Engine.Input;
using Pawsville.Game.content;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// Steady play makes no garbage: once a scene has settled, a frame allocates nothing. Play has
/// its events (a trigger starting a sequence, a collider's first pairs), so at most one frame in
/// twenty may allocate there; anything made every frame, or every few, shows in nearly all of them.
/// </summary>
public class SteadyFramesTests
{
    private const int Frames = 300;

    public static TheoryData<string, int> Cases => new()
    {
        { "walking in the town", Frames / 20 },
        { "resting on the title screen", 0 },
        { "running in the city with its crowd", Frames / 20 },
        { "typing the objective", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Few_frames_allocate_anything(string what, int eventFrames)
    {
        var (owner, game) = Settle(what);
        using var _ = owner;
        var allocating = new List<(long Frame, long Bytes)>(Frames);
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((game.Engine.Time.FrameCount, bytes));
        }
        Assert.True(allocating.Count <= eventFrames,
            $"{allocating.Count} of {Frames} frames allocated: {string.Join(", ", allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B"))}");
    }

    /// <summary>The scene in its steady state: the host to dispose and the game host to step.</summary>
    private static (IDisposable Owner, GameTestHost Game) Settle(string what)
    {
        switch (what)
        {
            case "walking in the town":
            {
                var level = LevelPlay.Start(1, 2); // "Walk in the park", out in the street
                level.Engine.InputFeed.SetKey(Key.W, true);
                level.Advance(1);
                return (level, level.Game);
            }
            case "typing the objective":
            {
                var level = new GameplayHost();
                level.Choose(1, 2);
                level.StartGameplay();
                var gsh = level.Gsh;
                level.StepUntil(() => gsh.objective_dailoug!.ActiveSelf, 60);
                // Long enough to go on typing through every counted frame (a letter every 0.05 s).
                string objective = string.Join(" ", Enumerable.Repeat(level_model.Live!.lan.english_obj, 40));
                Assert.True(objective.Length * Gameplay_Script_Handler.TypingSecondsPerCharacter > Frames / 60.0 + 1);
                gsh.initializeObjective_Text(objective);
                level.Advance(0.5);
                Assert.False(gsh.ObjectiveText!.AllShown);
                return (level, level.Game);
            }
            case "running in the city with its crowd":
            {
                var level = LevelPlay.Start(2, 6, memoryMb: 8192); // the largest crowd
                level.Advance(8); // the crowd fills its spots, one a frame
                return (level, level.Game);
            }
            default:
            {
                var menu = new GameTestHost(new GameTestHostOptions { GameScenes = true, Services = s => s });
                SavedKeys.mode.Set(menu.Store, 1);
                menu.LoadScene(GameScenes.MainMenu);
                menu.Advance(6);
                return (menu, menu);
            }
        }
    }
}
