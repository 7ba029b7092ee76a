/*
 * Checks the breakfast cooking scene: its four button presses, the waits between them, and how it
 * copes with extra presses and with being switched off. The nested Kitchen builds the objects in a
 * TriggerWorld, wires them to the cooking component and then switches the set on. Each test
 * presses by calling cooking_button and moves time with Advance, stopping just before and just
 * after a wait to pin its length. The tests dispose the world, which Kitchen itself does not do.
 */
using Pawsville.Engine.Core;
using Pawsville.Game.minigames.household;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames.household;

public class BreakfastCookingTests
{
    private sealed class Kitchen
    {
        public readonly TriggerWorld World = new();
        public readonly SceneObject[] Buttons = new SceneObject[4];
        public readonly SceneObject[] Food = new SceneObject[4];
        public readonly SceneObject Before, After, Set;
        public readonly Breakfast_cooking_scene Cook;
        public int Finished;

        public Kitchen()
        {
            var e = World.Engine;
            Set = e.CreateObject("Set");
            // The set stays off while it is put together, so the component has its fields and its
            // extra action before it is first switched on below.
            Set.SetActive(false);
            // Makes a child of the set that is off in its own right, so switching the set on does
            // not reveal it; only the cooking component should.
            SceneObject Off(string name)
            {
                var o = e.CreateObject(name, Set);
                o.SetActive(false);
                return o;
            }
            for (int i = 0; i < 4; i++) { Buttons[i] = Off("Button" + i); Food[i] = Off("Food" + i); }
            Before = e.CreateObject("Before", Set);
            After = Off("After");
            Cook = Set.AddComponent<Breakfast_cooking_scene>(c =>
            {
                c.food1 = Food[0]; c.food2 = Food[1]; c.food3 = Food[2]; c.food4 = Food[3];
                c.scene1 = Before; c.scene2 = After;
                c.cook_button = [.. Buttons];
                // Two different lengths, so a test can tell from the timing which wait was used.
                c.wait1 = 1f;
                c.wait2 = 2f;
            });
            // Counts runs of the scene's own actions, letting a test assert that they did not
            // happen.
            Cook.OtherFunctions.Add(() => Finished++);
            Set.SetActive(true);
            World.Host.Step();
        }
    }

    [Fact]
    public void Four_presses_show_each_dish_and_each_next_button_a_wait_later_then_serve_and_complete()
    {
        var k = new Kitchen();
        using var _ = k.World;
        var host = k.World.Host;
        Assert.True(k.Buttons[0].ActiveSelf);

        for (int step = 0; step < 3; step++)
        {
            k.Cook.cooking_button();
            Assert.False(k.Buttons[step].ActiveSelf);
            Assert.True(k.Food[step].ActiveSelf);
            // wait1 is 1 s: at 0.9 s the next button must still be hidden, and at 1.1 s it must be
            // showing.
            host.Advance(0.9);
            Assert.False(k.Buttons[step + 1].ActiveSelf);
            host.Advance(0.2);
            Assert.True(k.Buttons[step + 1].ActiveSelf);
            Assert.Equal(step + 1, k.Cook.count);
        }

        k.Cook.cooking_button();
        Assert.True(k.Food[3].ActiveSelf);
        // The last step waits wait1 + 2 s for the served set, then wait2 for the complete panel.
        host.Advance(2.9);
        Assert.True(k.Before.ActiveSelf);
        host.Advance(0.2);
        Assert.False(k.Before.ActiveSelf);
        Assert.True(k.After.ActiveSelf);
        host.Advance(1.8);
        Assert.False(k.World.Complete.ActiveSelf);
        host.Advance(0.3);
        Assert.True(k.World.Complete.ActiveSelf);
        // The count stops at the last step, so the scene's own actions never run with four buttons.
        Assert.Equal(3, k.Cook.count);
        Assert.Equal(0, k.Finished);
    }

    [Fact]
    public void A_press_while_the_step_is_still_cooking_is_ignored()
    {
        var k = new Kitchen();
        using var _ = k.World;
        k.Cook.cooking_button();
        // The second and third presses come with no time between, inside the first step's wait.
        // Had they counted, the second dish would be showing or the count would be above 1.
        k.Cook.cooking_button();
        k.Cook.cooking_button();
        k.World.Host.Advance(1.1);
        Assert.Equal(1, k.Cook.count);
        Assert.True(k.Buttons[1].ActiveSelf);
        Assert.False(k.Buttons[2].ActiveSelf);
        Assert.False(k.Food[1].ActiveSelf);
    }

    [Fact]
    public void Switched_off_while_a_step_cooks_it_shows_that_step_again_when_back()
    {
        var k = new Kitchen();
        using var _ = k.World;
        k.Cook.cooking_button();
        k.World.Host.Advance(1.1);
        k.Cook.cooking_button();
        // Leaves 0.7 s of the second step's wait to run. The 2 s spent switched off would more
        // than cover it, so a count still at 1 shows that the interrupted step did not complete
        // meanwhile.
        k.World.Host.Advance(0.3);
        k.Set.SetActive(false);
        k.World.Host.Advance(2);
        k.Set.SetActive(true);
        Assert.Equal(1, k.Cook.count);
        Assert.True(k.Buttons[1].ActiveSelf);
        Assert.False(k.Buttons[0].ActiveSelf);

        // Pressing again cooks the same step from its start, with the full wait, and moves the
        // count on to 2.
        k.Cook.cooking_button();
        k.World.Host.Advance(1.1);
        Assert.Equal(2, k.Cook.count);
        Assert.True(k.Buttons[2].ActiveSelf);
    }
}
