/*
 * Tests the change of clothes that UniformScene runs, once for a level that goes on and once for a
 * level that ends with it. Start builds a small running level, the objects the change switches and
 * a mother with two outfits, and returns them with the host. The tests then call change_dress and
 * advance time in pieces chosen to fall between the stages of the sequence.
 */
using Pawsville.Engine.Core;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class UniformSceneTests
{
    private sealed record Set(UniformScene Change, SceneObject On, SceneObject Off, SceneObject DressOff, SceneObject Next, mesh_selection Mother);

    private static (GameplayHost Host, Set Set) Start(bool level1)
    {
        var host = new GameplayHost();
        // Outfit number 1 is the second mesh, which gives the expected [false, true] later. The
        // dad's number starts at 2 so that its reset to 0 can be seen.
        host.UseSmallGameplay(level: (m, _, _) => { m.mesh_num_mom = 1; m.mesh_num_dad = 2; });
        host.Choose(1, 1);
        host.StartGameplay();
        host.Step();
        var e = host.Engine;
        SceneObject Make(string name, bool active)
        {
            var o = e.CreateObject(name);
            o.SetActive(active);
            return o;
        }
        var meshes = new[] { Make("Outfit_0", false), Make("Outfit_1", false) };
        var mother = e.CreateObject("Mother").AddComponent<mesh_selection>(s => { s.mom = true; s.meshes = meshes; });
        var on = Make("Uniformed", false);
        var off = Make("InPyjamas", true);
        var dressOff = Make("DressButton", true);
        var next = Make("NextTrigger", false);
        var change = e.CreateObject("UniformScene").AddComponent<UniformScene>(u =>
        {
            u.boy_on = on;
            u.boy_off = off;
            u.dress_off = dressOff;
            // The change shares the controller's own fade object, so the tests watch the fade
            // through host.Gsh.
            u.fade_in_out = host.Gsh.fade_in_out;
            u.next_destination = next;
            u.level1 = level1;
        });
        host.Step();
        // Shown wrongly on purpose: the change puts the mother's outfit right again.
        meshes[0].SetActive(true);
        return (host, new Set(change, on, off, dressOff, next, mother));
    }

    [Fact]
    public void In_a_level_that_goes_on_the_change_fades_swaps_the_clothes_then_gives_play_back_with_the_next_place_and_task()
    {
        var (host, s) = Start(level1: true);
        using var _ = host;
        var level = level_model.Live!;
        // The buttons are hidden first, so that finding one active at the end shows the change
        // gave play back.
        host.Gsh.hide_all_game_play_buttons();
        int task = level.taskno;

        s.Change.change_dress();
        Assert.True(host.Gsh.fade_in_out!.ActiveSelf);
        Assert.False(s.On.ActiveSelf);
        // The checks fall at 0.6, 1.1 and 1.6 seconds: clothes swapped under the fade, then the
        // fade gone with the next place still hidden, then the next place, buttons and task.
        host.Advance(0.6);
        Assert.True(s.On.ActiveSelf);
        Assert.False(s.Off.ActiveSelf);
        Assert.False(s.DressOff.ActiveSelf);
        Assert.True(host.Gsh.fade_in_out.ActiveSelf);
        host.Advance(0.5);
        Assert.False(host.Gsh.fade_in_out.ActiveSelf);
        Assert.False(s.Next.ActiveSelf);
        host.Advance(0.5);

        Assert.True(s.Next.ActiveSelf);
        Assert.True(host.Gsh.gameplay_buttons[0]!.ActiveSelf);
        Assert.Equal(0, level.mesh_num_dad);
        Assert.Equal([false, true], s.Mother.meshes.Select(m => m!.ActiveSelf));
        Assert.Equal(task + 1, level.taskno);
        Assert.False(s.Change.Owner.ActiveSelf);
        Assert.False(host.Gsh.level_complete!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Otherwise_the_change_swaps_at_once_and_completes_the_level_four_seconds_later_and_an_inactive_one_does_nothing(bool active)
    {
        var (host, s) = Start(level1: false);
        using var _ = host;
        // The method is called directly even on an inactive owner, so it has to check that state
        // itself. The active flag then doubles as the expected value for the swap and the
        // completion.
        s.Change.Owner.SetActive(active);

        s.Change.change_dress();
        Assert.Equal(active, s.On.ActiveSelf);
        Assert.Equal(!active, s.Off.ActiveSelf);
        // Unlike the branch for a level that goes on, this one leaves the dress button showing.
        Assert.True(s.DressOff.ActiveSelf);
        // The completion is due at four seconds; the checks at 3.5 and 5 seconds lie on either
        // side of it.
        host.Advance(3.5);
        Assert.False(host.Gsh.level_complete!.ActiveSelf);
        host.Advance(1.5);
        Assert.Equal(active, host.Gsh.level_complete.ActiveSelf);
        Assert.False(host.Gsh.fade_in_out!.ActiveSelf);
    }
}
