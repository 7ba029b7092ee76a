/*
 * Tests the timed sequence that object_handler starts when the player enters its trigger box.
 * Build creates the trigger with a marker child and the objects the sequence switches, gathered in
 * a Route. The tests place the player in the box and advance time one wait after another. The
 * waits run in the order wait3, wait1, wait2, and a final trigger completes the level a further
 * second later.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class object_handlerTests
{
    private sealed record Route(object_handler Handler, SceneObject Marker, SceneObject On, SceneObject Off, SceneObject Cut, SceneObject Next, SceneObject FootOn, SceneObject FootOff);

    private static Route Build(TriggerWorld w, bool isFinal)
    {
        SceneObject Obj(string name, bool active)
        {
            var o = w.Engine.CreateObject(name);
            o.SetActive(active);
            return o;
        }
        var trigger = w.Volume("Trigger", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        var marker = w.Engine.CreateObject("Marker", trigger);
        // The handler's setup reads these objects, so the record has to exist before the handler
        // does; the null is replaced by the with expression on return.
        var r = new Route(null!, marker, Obj("On", false), Obj("Off", true), Obj("Cut", false), Obj("Next", false), Obj("FootOn", false), Obj("FootOff", true));
        var handler = trigger.AddComponent<object_handler>(h =>
        {
            h.object_on = r.On;
            h.object_off = r.Off;
            h.cut_scene = r.Cut;
            h.next_trigger = r.Next;
            h.footprints_on = r.FootOn;
            h.footprints_off = r.FootOff;
            // The waits are equal, so each later advance of one second crosses exactly one stage.
            h.wait3 = 1f;
            h.wait1 = 1f;
            h.wait2 = 1f;
            h.isFinal = isFinal;
        });
        return r with { Handler = handler };
    }

    [Fact]
    public void The_player_runs_the_sequence_once_in_its_three_waits()
    {
        using var w = new TriggerWorld();
        var r = Build(w, isFinal: false);
        // Entering costs two frames of the first wait. That puts each following check slightly
        // after a wait has ended, well before the next one does.
        w.PlacePlayer(new Vector3(0f, 0f, 0f), frames: 2);

        Assert.False(r.Marker.ActiveSelf);
        Assert.False(r.Handler.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(r.Cut.ActiveSelf);

        w.Host.Advance(1.0);   // wait3 over: the cutscene, the switch-off
        Assert.True(r.Cut.ActiveSelf);
        Assert.False(r.Off.ActiveSelf);
        Assert.False(r.On.ActiveSelf);

        w.Host.Advance(1.0);   // wait1 over: objects, footprints, the next trigger
        Assert.True(r.On.ActiveSelf);
        Assert.True(r.FootOn.ActiveSelf);
        Assert.False(r.FootOff.ActiveSelf);
        Assert.True(r.Next.ActiveSelf);
        Assert.True(r.Cut.ActiveSelf);

        w.Host.Advance(1.0);   // wait2 over: cutscene off, the trigger switches itself off
        Assert.False(r.Cut.ActiveSelf);
        Assert.False(r.Handler.Owner.ActiveSelf);
        Assert.False(w.Complete.ActiveSelf);
    }

    [Fact]
    public void A_final_trigger_completes_the_level_a_second_after_its_sequence()
    {
        using var w = new TriggerWorld();
        Build(w, isFinal: true);
        w.PlacePlayer(Vector3.Zero, frames: 2);
        // The three waits are over here but the extra second is not, so the level is still open;
        // 1.1 seconds more goes past it.
        w.Host.Advance(3.0);
        Assert.False(w.Complete.ActiveSelf);
        w.Host.Advance(1.1);
        Assert.True(w.Complete.ActiveSelf);
    }

    [Fact]
    public void Other_tags_do_nothing()
    {
        using var w = new TriggerWorld();
        var r = Build(w, isFinal: false);
        // The tag is changed before the player enters, since the sequence would start on contact.
        w.Player.Tag = "Npc";
        w.PlacePlayer(Vector3.Zero);
        // Longer than the three seconds the whole sequence takes, so a late start of any stage
        // would show.
        w.Host.Advance(3.5);
        Assert.True(r.Marker.ActiveSelf);
        Assert.True(r.Handler.Owner.ActiveSelf);
        Assert.False(r.On.ActiveSelf);
    }
}
