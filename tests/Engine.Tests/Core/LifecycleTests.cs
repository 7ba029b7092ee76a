/*
 * Pins down when the engine runs component hooks: create and enable at once on an active object,
 * start in the next frame, then update and late update, with destruction put off to the end of the
 * frame. Most tests attach a Recorder through Add, act on objects or step the headless host, and
 * compare the shared journal with the expected order. Clearing the journal between steps limits
 * each check to the hooks of one stage.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;

namespace Pawsville.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The fields are set in the setup callback because it runs before the creation hook. Set after
    /// AddComponent returned, they would come too late on an active object: its "create" would go
    /// to the recorder's default list and be missing from the test's journal.
    /// </summary>
    private static Recorder Add(SceneObject o, List<string> journal, string label, Action? onCreate = null) =>
        o.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = label; r.OnCreateAction = onCreate; });

    [Fact]
    public void Hooks_run_in_frame_order_and_start_waits_for_the_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = Add(host.Engine.CreateObject("A"), journal, "a");
        Assert.Equal(["a:create", "a:enable"], journal);

        host.Step(); // 1/60 s: no physics step yet (0.02 s)
        Assert.Equal(["a:create", "a:enable", "a:start", "a:update", "a:late"], journal);

        journal.Clear();
        host.Step(); // 2/60 s crosses the first 0.02 s step
        Assert.Equal(["a:physics", "a:update", "a:late"], journal);

        journal.Clear();
        host.Engine.Destroy(a.Owner);
        Assert.Empty(journal); // deferred to the end of the frame
        host.Step();
        // Three frames make 0.05 s, which also crosses the second physics step at 0.04 s. That
        // entry is filtered out, as only the order of the updates and the teardown matters here.
        Assert.Equal(["a:update", "a:late", "a:disable", "a:destroy"], journal.Where(j => j != "a:physics"));
        Assert.True(a.Owner.IsDestroyed);
        Assert.Empty(host.Engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Component_on_inactive_object_is_created_only_when_switched_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.Engine.CreateObject("P");
        var child = host.Engine.CreateObject("C", parent);
        parent.SetActive(false);
        Add(child, journal, "c");
        host.StepFrames(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["c:create", "c:enable"], journal); // at once, before SetActive returns

        // Switching off and on again must add only a disable and an enable; creation happens once
        // in a component's life.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c:create", "c:enable", "c:disable", "c:enable"], journal);
    }

    [Fact]
    public void Object_switched_on_inside_another_creation_is_created_at_once_and_only_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject? other = null;
        host.Engine.Scenes.BuildList.Add("S", ctx =>
        {
            var a = ctx.CreateObject("A");
            other = ctx.CreateObject("B");
            other.SetActive(false);
            // B is still switched off when the scene is built, so its creation is left to this
            // action, which runs inside A's creation hook.
            Add(a, journal, "a", () => { other.SetActive(true); journal.Add("a:after-switch"); });
            Add(other, journal, "b");
        });
        host.LoadScene("S");
        // Both entries of b stand before a:after-switch, so SetActive ran them before it returned;
        // a's own enable waits until its creation hook has finished.
        Assert.Equal(["a:create", "b:create", "b:enable", "a:after-switch", "a:enable"], journal.Take(5));
        Assert.Single(journal, "b:create");
        Assert.Single(journal, "b:enable");
        Assert.Contains("a:start", journal);
        Assert.Contains("b:start", journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var r = Add(host.Engine.CreateObject("A"), journal, "a");
        host.Step();
        journal.Clear();
        r.Enabled = false;
        host.StepFrames(2);
        Assert.Equal(["a:disable"], journal.Take(1));
        Assert.DoesNotContain("a:update", journal);
        Assert.True(r.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Exception_in_a_hook_is_logged_with_the_path_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var parent = host.Engine.CreateObject("Root");
        // This component throws in each update, so g:update below shows that a failing hook does
        // not keep the other object from its own.
        host.Engine.CreateObject("Bad", parent).AddComponent<Throwing>();
        var journal = new List<string>();
        Add(host.Engine.CreateObject("Good"), journal, "g");
        host.StepFrames(2);
        Assert.Contains("g:update", journal);
        Assert.True(host.LogSink.Contains("Root/Bad"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
