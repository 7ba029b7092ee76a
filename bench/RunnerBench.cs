using Pawsville.Engine.Hosting;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Scenes;
using Pawsville.Game;
using Pawsville.Game.content;
using Pawsville.Game.level;
using Pawsville.Game.minigames.pet_runner;
using Pawsville.Services;

namespace Pawsville.Bench;

/// <summary>
/// The runner with the largest crowd: "City run" (mode 2 level 6) on a device with 8 GB, where the
/// spawner fills every spot, beside the thinned crowd of a 1 GB device: the logic's cost of a frame
/// and what it allocates once the crowd and its walkers are out and the level's objective is typed out.
/// </summary>
internal static class RunnerBench
{
    public static IEnumerable<Row> Run()
    {
        foreach (int memory in new[] { 8192, 1024 })
        {
            var (people, micros, bytes) = Measure(memory);
            string device = memory / 1024 + " GB";
            yield return ($"city run, {device}: people in the crowd", people.ToString());
            yield return Row.AtMost($"city run frame, {device}, headless (us)", micros, 1000, "F1");
            yield return Row.AtMost($"city run frame, {device}, headless, objective typed out (bytes allocated)", bytes, 0, "F0");
        }
    }

    private static (int People, double Micros, double Bytes) Measure(int memoryMb)
    {
        var (host, services) = CityRun(memoryMb);
        using var _ = host;
        using var __ = services;

        var spawner = host.Engine.AllObjects().Select(o => o.GetComponent<npc_spawner>()).First(s => s is not null)!;
        int people = spawner.Owner.ChildCount - spawner.spawn_positions.Length;
        var (micros, bytes) = Pawsville.Bench.Measure.PerCall(host.Step, warmup: 120, samples: 9, callsPerSample: 20);
        return (people, micros, bytes);
    }

    /// <summary>A headless host running "City run" on a device with that much memory, its crowd out.</summary>
    internal static (HeadlessHost Host, IDisposable Services) CityRun(int memoryMb)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(platform: new PlatformOptions { MemoryMb = memoryMb });
        GameScenes.Register(host.Engine.Scenes.BuildList);
        var services = OutsideServices.Install(host.Engine, new ServiceSettings());
        SavedKeys.mode.Set(host.Engine.Store, 2);
        SavedKeys.Selected_level_Mode.For(2).Set(host.Engine.Store, 6);
        host.Engine.Scenes.LoadScene(GameScenes.Gameplay, LoadSceneMode.Single);
        host.StepFrames(400); // the town is in and the crowd has filled its spots, one a frame
        // The level's objective is typed out letter by letter once, in its first seconds: let it finish.
        var objective = Gameplay_Script_Handler.Live?.ObjectiveText;
        string? shown = objective?.Value;
        for (int still = 0, i = 0; objective is not null && still < 60 && i < 1200; i++)
        {
            host.Step();
            still = objective.Value == shown ? still + 1 : 0;
            shown = objective.Value;
        }
        return (host, services);
    }
}
