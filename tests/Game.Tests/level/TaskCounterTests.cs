/*
 * Checks when TaskCounter fires its two lists of functions. The Counter helper hangs one on an
 * object and has both lists write into a shared list of strings, so the tests compare what fired
 * and in which order. Counts are requested through Task_Count with a delay and take effect as the
 * host steps.
 */
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class TaskCounterTests
{
    private static (GameTestHost Host, TaskCounter Counter, List<string> Fired) Counter(int taskToOn)
    {
        var host = new GameTestHost();
        var fired = new List<string>();
        var counter = host.Engine.CreateObject("Tasks").AddComponent<TaskCounter>(t =>
        {
            t.taskToOn = taskToOn;
            // Count is read when the function runs, so the entry records the value at which the
            // target fired.
            t.OtherFunctions.Add(() => fired.Add("other at " + t.Count));
            t.EnableFunctions.Add(() => fired.Add("enabled"));
        });
        // By the time this step is done, the list already holds one "enabled" from switching on,
        // which the expected lists include.
        host.Step();
        return (host, counter, fired);
    }

    [Fact]
    public void The_target_fires_once_even_when_two_tasks_finish_in_one_frame_and_later_counts_fire_nothing()
    {
        var (host, counter, fired) = Counter(taskToOn: 3);
        using var _ = host;
        counter.Task_Count(0);
        host.Step();
        counter.Task_Count(0);
        // Two counts in one frame take the total from 1 to 3, and the target must still fire only
        // once.
        counter.Task_Count(0);
        host.Step();
        Assert.Equal(3, counter.Count);
        counter.Task_Count(0);
        host.Advance(1);

        Assert.Equal(4, counter.Count);
        Assert.Equal(["enabled", "other at 3"], fired);
    }

    [Fact]
    public void Each_count_waits_its_own_delay_in_game_time()
    {
        var (host, counter, fired) = Counter(taskToOn: 2);
        using var _ = host;
        counter.Task_Count(3);
        // Requested second but due first: after 1.1 s only this one has counted, and the other
        // still has about 1.9 s to go.
        counter.Task_Count(1);
        host.Advance(1.1);
        Assert.Equal(1, counter.Count);

        host.Engine.Time.TimeScale = 0.001f;
        // Five real seconds at this scale add only 0.005 s of game time, so the waiting count must
        // not arrive.
        host.Advance(5);
        Assert.Equal(1, counter.Count);
        host.Engine.Time.TimeScale = 1f;
        // Brings game time to about 3.1 s, past the 3 s delay.
        host.Advance(2);
        Assert.Equal(2, counter.Count);
        Assert.Equal(["enabled", "other at 2"], fired);
    }

    [Fact]
    public void The_enable_list_fires_at_every_switch_on_and_on_request()
    {
        var (host, counter, fired) = Counter(taskToOn: 1);
        using var _ = host;
        counter.Owner.SetActive(false);
        counter.Owner.SetActive(true);
        counter.EnableCallOtherFunctions();
        // A direct call fires the list whatever the count, hence "other at 0" with a target of 1.
        counter.CallOtherFunctions();
        Assert.Equal(["enabled", "enabled", "enabled", "other at 0"], fired);
    }
}
