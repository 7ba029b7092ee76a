/*
 * Checks that key_hole_manager shows a tick or a cross at once and brings up the matching end
 * panel of the TriggerWorld controller after a delay.
 */
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class key_hole_managerTests
{
    /// <summary>
    /// Both 1 and 7 count as a fit, so the argument is not limited to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(0, false)]
    public void The_fitting_key_completes_and_a_wrong_one_fails_two_seconds_later(int match, bool fits)
    {
        using var w = new TriggerWorld();
        var tick = w.Engine.CreateObject("Tick");
        tick.SetActive(false);
        var cross = w.Engine.CreateObject("Cross");
        cross.SetActive(false);
        var keys = w.Engine.CreateObject("KeyHole").AddComponent<key_hole_manager>(k =>
        {
            k.tick = tick;
            k.cross = cross;
        });

        keys.check_hole(match);
        Assert.Equal(fits, tick.ActiveSelf);
        Assert.Equal(!fits, cross.ActiveSelf);

        // Checking at 1.9 and 2.1 seconds brackets the two-second delay.
        w.Host.Advance(1.9);
        Assert.False(w.Complete.ActiveSelf || w.Fail.ActiveSelf);
        w.Host.Advance(0.2);
        Assert.Equal(fits, w.Complete.ActiveSelf);
        Assert.Equal(!fits, w.Fail.ActiveSelf);
    }
}
