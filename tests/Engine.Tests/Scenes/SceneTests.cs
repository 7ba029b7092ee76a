/*
 * Checks that scene loads and unloads are requested at once but carried out by later frames, and
 * what survives them. WithScenes registers three scenes, each building one root object that
 * reports to a shared journal. Tests then look for those roots by name, and step the host between
 * a request and its expected result.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.Tests.Core;

namespace Pawsville.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Order matters, because scenes can also be loaded by their place in the list: Startup is 0,
    /// Main_Menu 1, Dova_Env 2. Each builder captures its own name, and the caller disposes the
    /// host.
    /// </summary>
    private static HeadlessHost WithScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        foreach (var name in new[] { "Startup", "Main_Menu", "Dova_Env" })
            host.Engine.Scenes.BuildList.Add(name, ctx =>
                ctx.CreateObject(name + "_root").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = name; }));
        return host;
    }

    [Fact]
    public void Load_replaces_scenes_keeps_alive_objects_and_logs()
    {
        var journal = new List<string>();
        using var host = WithScenes(journal);
        host.LoadScene("Startup");
        var hub = host.Engine.CreateObject("Hub");
        // Must come before the next load, which would otherwise be expected to remove the hub with
        // Startup.
        host.Engine.KeepAlive(hub);

        var op = host.Engine.Scenes.LoadScene("Main_Menu");
        Assert.False(op.IsDone);
        Assert.NotNull(host.Engine.Find("Startup_root")); // nothing happens until the next frame
        host.Step();
        Assert.True(op.IsDone);
        Assert.Null(host.Engine.Find("Startup_root"));
        Assert.NotNull(host.Engine.Find("Main_Menu_root"));
        Assert.Same(hub, host.Engine.Find("Hub"));
        Assert.Equal("Main_Menu", host.Engine.Scenes.ActiveScene.Name);
        // The journal shows that the old root's component was told of its destruction, not just
        // that the object can't be found.
        Assert.Contains("Startup:destroy", journal);
        Assert.True(host.LogSink.Contains("Scene loaded: Startup"));
        Assert.True(host.LogSink.Contains("Scene loaded: Main_Menu"));
    }

    [Fact]
    public void Additive_load_and_async_unload_by_name_and_number()
    {
        var journal = new List<string>();
        using var host = WithScenes(journal);
        host.LoadScene("Main_Menu");
        // Number 2 is Dova_Env. An additive load keeps Main_Menu loaded and active.
        host.Engine.Scenes.LoadScene(2, LoadSceneMode.Additive);
        host.Step();
        Assert.Equal(["Main_Menu", "Dova_Env"], host.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Main_Menu", host.Engine.Scenes.ActiveScene.Name);

        var unload = host.Engine.Scenes.UnloadSceneAsync("Dova_Env");
        host.StepFrames(2);
        Assert.True(unload.IsDone);
        Assert.Null(host.Engine.Find("Dova_Env_root"));
        Assert.NotNull(host.Engine.Find("Main_Menu_root"));
    }

    [Fact]
    public void Unknown_scene_is_a_clear_error()
    {
        using var host = new HeadlessHost();
        // The error comes from the call itself, so no frame is stepped.
        var e = Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
