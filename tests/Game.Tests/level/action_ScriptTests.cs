/*
 * Checks that the newest action_Script takes over as the shared instance and the older one is
 * destroyed, and that the button on Action_manager reaches the newest one's actions.
 */
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class action_ScriptTests
{
    [Fact]
    public void The_action_button_runs_the_actions_of_the_newest_script_and_the_older_one_goes()
    {
        using var w = new TriggerWorld();
        var calls = new List<string>();
        var first = w.Engine.CreateObject("First").AddComponent<action_Script>(a => a.OtherFunctions.Add(() => calls.Add("first")));
        var second = w.Engine.CreateObject("Second").AddComponent<action_Script>(a => a.OtherFunctions.Add(() => calls.Add("second")));
        var button = w.Engine.CreateObject("ActionButton").AddComponent<Action_manager>();
        w.Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, action_Script._instance);
        button.Button_action_clicked();
        second.CallOtherFunctions();
        // One entry comes from the button and one from the direct call; a "first" here would mean
        // the older script still ran.
        Assert.Equal(["second", "second"], calls);
    }
}
