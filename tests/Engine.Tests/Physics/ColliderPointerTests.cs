/*
 * Checks that pointer movement and presses reach the hooks of the 3D colliders under the pointer,
 * and that the UI can hold them back. Board sets up a camera and a row of boxes that all log into
 * the scene's journal; PointAt aims the pointer at a world point. Each test then feeds input,
 * steps the scene so that it is processed, and compares the journal.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.Physics;

public class ColliderPointerTests
{
    /// <summary>A main camera 10 units behind the origin looking along +z, and two logged boxes side by side.</summary>
    private static (PhysicsScene S, Camera Cam) Board()
    {
        var s = new PhysicsScene();
        var camObj = s.Engine.CreateObject("Cam");
        camObj.Tag = Camera.MainCameraTag;
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        // Boxes 1 wide and 2 apart leave gaps between them, so the pointer can be over only one at
        // a time.
        s.Log(s.Box("A", Vector3.Zero, Vector3.One));
        s.Log(s.Box("B", new Vector3(2, 0, 0), Vector3.One));
        s.Log(s.Box("C", new Vector3(4, 0, 0), Vector3.One));
        return (s, cam);
    }

    private static void PointAt(PhysicsScene s, Camera cam, Vector3 world)
    {
        // Going through the camera lets the tests name world points whatever the screen size. The
        // new position has an effect only once the scene is stepped.
        var p = cam.WorldToScreenPoint(world);
        s.Engine.InputFeed.PointerPosition = new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Press_drag_across_and_release_reach_the_colliders_under_the_pointer()
    {
        var (s, cam) = Board();
        using var _ = s;

        PointAt(s, cam, Vector3.Zero);
        s.Steps(1);
        s.Engine.InputFeed.SetPointerDown(true);
        s.Steps(1);
        PointAt(s, cam, new Vector3(2, 0, 0));
        s.Steps(1);
        PointAt(s, cam, new Vector3(4, 0, 0));
        s.Steps(1);
        // This point is above C and over no box, so C gets its exit while the button is still
        // down.
        PointAt(s, cam, new Vector3(4, 3, 0));
        s.Steps(1);
        s.Engine.InputFeed.SetPointerDown(false);
        s.Steps(1);

        // The release goes to A, where the press began, although the pointer has left it; B and C
        // get enter and exit but neither down nor up.
        Assert.Equal(new[] { "A:penter", "A:down", "A:pexit", "B:penter", "B:pexit", "C:penter", "C:pexit", "A:up" }, s.Journal);
    }

    [Fact]
    public void Nothing_reaches_colliders_while_the_ui_has_the_pointer()
    {
        var (s, cam) = Board();
        using var _ = s;
        s.Engine.Platform.Screen.SetSize(1280, 720, false);
        var canvas = s.Engine.CreateCanvas();
        var panel = s.Engine.CreateUiObject("Panel", canvas);
        // Stretched over the whole canvas, the panel also covers the spot where A is seen.
        panel.GetUiRect().StretchToParent();
        panel.AddComponent<Image>();

        PointAt(s, cam, Vector3.Zero);
        s.Engine.InputFeed.Tap();
        s.Steps(2);
        Assert.Empty(s.Journal);

        panel.SetActive(false);
        // The panel is gone now, so this flag alone has to keep the tap from A.
        s.Physics.PointerCapturedByUi = true;
        s.Engine.InputFeed.Tap();
        s.Steps(2);
        Assert.Empty(s.Journal);

        s.Physics.PointerCapturedByUi = false;
        s.Engine.InputFeed.Tap();
        s.Steps(2);
        // The enter appears only now, so hovering was held back earlier as well as the presses.
        Assert.Equal(new[] { "A:penter", "A:down", "A:up" }, s.Journal);
    }

    [Fact]
    public void Failing_pointer_hook_is_logged_and_the_other_hooks_still_run()
    {
        var (s, cam) = Board();
        using var _ = s;
        // EventLog notes the hook before it calls React, so "A:down" is in the journal despite the
        // exception, and "A:up" shows that later hooks still arrive.
        s.Engine.Find("A")!.GetComponent<EventLog>()!.React = hook => { if (hook == "down") throw new InvalidOperationException("boom"); };

        PointAt(s, cam, Vector3.Zero);
        s.Engine.InputFeed.Tap();
        s.Steps(2);

        Assert.True(s.Host.LogSink.Contains("collider pointer down"));
        Assert.Equal(new[] { "A:penter", "A:down", "A:up" }, s.Journal);
    }
}
