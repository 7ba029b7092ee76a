/*
 * Checks which camera Camera.Drawing and Camera.Main return as cameras are added, disabled, moved,
 * copied and dropped. Each test builds a small hierarchy in its own HeadlessHost, mostly through
 * AddCamera, then changes one thing at a time and asks again, so later asserts rest on the state
 * left by earlier ones. The last test measures memory instead of results.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Tests.Rendering;

/// <summary>
/// The drawing and main cameras come from the engine's camera list instead of a walk over every
/// object; they must be the ones the walk found: highest depth draws, ties and the main camera in
/// hierarchy order, disabled, switched-off and destroyed cameras left out.
/// </summary>
public class CameraListTests
{
    private static Camera AddCamera(GameEngine e, string name, float depth = 0f, SceneObject? parent = null, bool main = false)
    {
        var o = e.CreateObject(name, parent);
        if (main) o.Tag = Camera.MainCameraTag;
        return o.AddComponent<Camera>(c => c.Depth = depth);
    }

    [Fact]
    public void The_deepest_enabled_camera_draws_and_ties_go_to_the_first_in_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var rig = e.CreateObject("Rig");
        var late = AddCamera(e, "Late", depth: 1f);
        var early = AddCamera(e, "Early", depth: 1f, parent: rig); // under the first root: first in the hierarchy
        var low = AddCamera(e, "Low", depth: 0f);
        Assert.Same(early, Camera.Drawing(e));

        early.Enabled = false;
        Assert.Same(late, Camera.Drawing(e));
        // Here the owner goes off while the component stays enabled, the other way for a camera to
        // drop out.
        late.Owner.SetActive(false);
        Assert.Same(low, Camera.Drawing(e));
        e.Destroy(low.Owner);
        // The assert comes after a whole frame, so it does not show what Drawing returns right
        // after Destroy.
        host.Step();
        Assert.Null(Camera.Drawing(e));
        rig.SetActive(true);
        early.Enabled = true;
        Assert.Same(early, Camera.Drawing(e));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_tagged_MainCamera_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        // Depth 5 makes this camera win Drawing throughout, which shows that Main goes by tag and
        // not by depth.
        var untagged = AddCamera(e, "Untagged", depth: 5f);
        var parent = e.CreateObject("Parent");
        var second = AddCamera(e, "Second", parent: parent, main: true);
        var first = AddCamera(e, "First", main: true);
        // Created last and as a root, this camera is moved under the parent and ahead of Second,
        // so creation order and hierarchy order disagree.
        first.Owner.SetParent(parent, keepWorldPose: false);
        first.Owner.SetAsFirstSibling();
        Assert.Same(first, Camera.Main(e));

        parent.SetActive(false);
        // Both tagged cameras sit under the parent; the untagged one is still on but is no
        // substitute.
        Assert.Null(Camera.Main(e));
        parent.SetActive(true);
        first.Enabled = false;
        Assert.Same(second, Camera.Main(e));
        Assert.Same(untagged, Camera.Drawing(e));
    }

    [Fact]
    public void Copied_and_scene_built_cameras_are_found_and_a_scene_load_drops_them()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        e.Scenes.BuildList.Add("A", ctx => ctx.CreateObject("Cam").AddComponent<Camera>(c => c.Depth = 2f));
        e.Scenes.BuildList.Add("B", ctx => ctx.CreateObject("Nothing"));
        host.LoadScene("A");
        var built = Camera.Drawing(e);
        Assert.NotNull(built);
        var copy = e.Copy(built.Owner).GetComponent<Camera>()!;
        // Depth 3 beats the built camera's 2, so the result does not hang on the tie rule.
        copy.Depth = 3f;
        Assert.Same(copy, Camera.Drawing(e));

        host.LoadScene("B");
        Assert.Null(Camera.Drawing(e));
        // A null from Drawing could also come from entries that are skipped, so the list itself is
        // checked to be empty.
        Assert.Equal(0, e.Cameras.Count);
    }

    [Fact]
    public void Finding_the_cameras_each_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        // Makes 100 objects without a camera, so a search that allocated per object would show up.
        for (int i = 0; i < 50; i++) e.CreateObject("Thing" + i, e.CreateObject("Holder" + i));
        AddCamera(e, "A", main: true);
        AddCamera(e, "B", depth: 1f);
        // Both calls run once before measuring, so one-time costs of a first call are not counted.
        Camera.Drawing(e);
        Camera.Main(e);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Camera.Drawing(e);
            Camera.Main(e);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
