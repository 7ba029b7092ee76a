using System.Diagnostics;
using Pawsville.Engine;
using Pawsville.Engine.Assets;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Scenes;
using Pawsville.Game;
using Pawsville.Game.content;
using Pawsville.Services;

namespace Pawsville.Bench;

/// <summary>
/// Scene load times of the heaviest scenes, the per-frame cost of playing a level, and managed
/// memory after many loads (it should stay flat: nothing kept from one load to the next).
/// </summary>
internal static class SceneLoadBench
{
    private const int Loads = 40;

    public static IEnumerable<Row> Run()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine.Scenes.BuildList);
        using var services = OutsideServices.Install(host.Engine, new ServiceSettings());
        host.Engine.Services.Register(AssetLibrary.CreateProcedural()); // as the program does: sounds are made at start, not by a load
        SavedKeys.mode.Set(host.Engine.Store, 1);
        SavedKeys.Selected_level_Mode.For(1).Set(host.Engine.Store, 1); // the level the gameplay scene opens

        // The first loads, as a player meets them: the menu, then the first Gameplay with its town,
        // after the program's warm-up (data files read, code compiled) has run behind the first screens.
        LoadMs(host, GameScenes.MainMenu);
        GameDataWarmup.Run();
        CodeWarmup.Compile([.. GameCode.Assemblies, typeof(GameEngine).Assembly, typeof(OutsideServices).Assembly]);
        double firstGameplay = LoadMs(host, GameScenes.Gameplay);

        var menu = new List<double>();
        var gameplay = new List<double>();
        long memoryAfterFirst = 0;
        for (int i = 0; i < Loads; i++)
        {
            menu.Add(LoadMs(host, GameScenes.MainMenu));
            gameplay.Add(LoadMs(host, GameScenes.Gameplay));
            if (i == 0) memoryAfterFirst = SettledMemory();
        }
        long memoryAfterAll = SettledMemory();

        int gameplayObjects = ObjectsOf(host, GameScenes.Gameplay);

        host.StepFrames(300); // into play: the level's environment is loaded and running
        var (frameMicros, frameBytes) = Measure.PerCall(host.Step, warmup: 120, samples: 9, callsPerSample: 20);

        yield return Row.AtMost("first load of Gameplay with Dova_Env (ms)", firstGameplay, 50, "F1");
        yield return ("load Main_Menu (ms, median)", Median(menu).ToString("F1"));
        yield return ("load Gameplay with its level (ms, median)", Median(gameplay).ToString("F1"));
        yield return ("objects of a Gameplay load, mode 1 level 1 (every level built: 1,661)", gameplayObjects.ToString());
        yield return ("gameplay frame, headless (us)", frameMicros.ToString("F1"));
        yield return ("gameplay frame, headless (bytes allocated)", frameBytes.ToString("F0"));
        yield return ($"managed memory after 1 / {Loads} menu+gameplay loads (MB)",
            $"{memoryAfterFirst / 1048576.0:F1} / {memoryAfterAll / 1048576.0:F1}");
    }

    /// <summary>Asks for a scene and times the frame that builds it and the frames until its additive loads are done.</summary>
    private static double LoadMs(HeadlessHost host, string scene)
    {
        var sw = Stopwatch.StartNew();
        host.Engine.Scenes.LoadScene(scene, LoadSceneMode.Single);
        host.Step();
        while (host.Engine.Scenes.HasPendingLoads) host.Step();
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>Scene objects under the roots of a loaded scene.</summary>
    private static int ObjectsOf(HeadlessHost host, string scene)
    {
        int count = 0;
        var stack = new Stack<Pawsville.Engine.Core.SceneObject>(host.Engine.Scenes.GetSceneByName(scene)!.RootObjects);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            count++;
            foreach (var child in o.Children) stack.Push(child);
        }
        return count;
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
