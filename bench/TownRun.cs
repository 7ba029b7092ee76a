using Pawsville.Engine.Hosting;
using Pawsville.Engine.Input;
using Pawsville.Engine.UI;
using Pawsville.Game;
using Pawsville.Game.content;
using Pawsville.Game.level;
using Pawsville.Services;

namespace Pawsville.Bench;

/// <summary>
/// The town as a player walks it: mode 1's level 2 ("Walk in the park", out in the street with
/// Dova_Env) loaded on a headless host, its objective closed, and W held, so frames are walking
/// frames. Straight ahead the walk crosses two of the level's story triggers (a cut scene, the
/// next task), one-off steps that wake objects and start routines; without the story they are
/// switched off and every frame is a steady one. The main menu at rest is the idle case.
/// </summary>
internal sealed class TownRun : IDisposable
{
    private readonly IDisposable _services;

    private TownRun(HeadlessHost host, IDisposable services)
    {
        Host = host;
        _services = services;
    }

    public HeadlessHost Host { get; }

    /// <summary>A host walking in the town, with or without the story steps on the way.</summary>
    public static TownRun Walking(bool story = true)
    {
        var run = Start(GameScenes.Gameplay, level: 2);
        var host = run.Host;
        if (!story)
            foreach (var o in host.Engine.AllObjects())
                foreach (var step in o.GetComponents<object_handler>()) step.Enabled = false;
        host.StepUntil(() => UiInput.FindClickable(host.Engine, "OkButton") is not null, 40);
        if (UiInput.FindClickable(host.Engine, "OkButton") is { } ok) UiInput.ClickElement(host.Engine, ok);
        host.Advance(3);
        host.Engine.InputFeed.SetKey(Key.W, true);
        host.Advance(0.5);
        return run;
    }

    /// <summary>A host resting on the main menu's title screen.</summary>
    public static TownRun MenuIdle()
    {
        var run = Start(GameScenes.MainMenu, level: 1);
        run.Host.Advance(6);
        return run;
    }

    private static TownRun Start(string scene, int level)
    {
        GameStatics.Reset();
        var host = new HeadlessHost();
        GameScenes.Register(host.Engine.Scenes.BuildList);
        var services = OutsideServices.Install(host.Engine, new ServiceSettings());
        SavedKeys.mode.Set(host.Engine.Store, 1);
        SavedKeys.Selected_level_Mode.For(1).Set(host.Engine.Store, level);
        host.LoadScene(scene);
        return new TownRun(host, services);
    }

    public void Dispose()
    {
        _services.Dispose();
        Host.Dispose();
    }
}
