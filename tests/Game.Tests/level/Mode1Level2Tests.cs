/*
 * Plays mode 1, level 2 with held keys to two endings: the walk to the ball that completes it and
 * the step into the pond that fails it. Each test starts a host of its own, and that start has to
 * come before level_model.Live is read, because the running level is taken from that static.
 * Distance comes only from how long a key is held, so the hold times depend on the walking speed
 * and the level's layout.
 */
using Pawsville.Engine.Input;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Mode1Level2Tests
{
    [Fact]
    public void The_walk_crosses_the_street_at_the_crossing_and_ends_at_the_red_ball()
    {
        using var host = LevelPlay.Start(1, 2);
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var story = level.Owner.Find("Story")!;
        var puppy = level.character!.Transform;

        LevelPlay.Hold(host, Key.W, 6.5);
        // Lined up on the crossing on the way; the girl went on ahead.
        Assert.InRange(puppy.Position.X, -0.05f, 0.05f);
        Assert.Equal(Mode1Level2.CrossTheStreet.English, gsh.TaskText!.Value);
        Assert.True(story.Find("GirlAtCrossing")!.ActiveSelf);

        LevelPlay.Hold(host, Key.W, 10);
        Assert.Equal(Mode1Level2.FindTheBall.English, gsh.TaskText.Value);
        Assert.True(story.Find("GirlInPark")!.ActiveSelf);
        LevelPlay.Hold(host, Key.A, 2);
        host.Advance(3);

        Assert.True(gsh.level_complete!.ActiveSelf);
        Assert.False(story.Find("RedBall")!.ActiveSelf);
    }

    [Fact]
    public void Stepping_into_the_pond_fails_the_level_two_seconds_later()
    {
        using var host = LevelPlay.Start(1, 2);
        var gsh = host.Gsh;
        var level = level_model.Live!;

        LevelPlay.Hold(host, Key.W, 17.5);
        LevelPlay.Hold(host, Key.D, 2.2);
        Assert.True(level.Owner.Find("Story/Splash")!.ActiveSelf);
        Assert.False(gsh.level_fail!.ActiveSelf);
        // The fail panel must still be hidden when the splash shows; 2.2 seconds then passes the
        // two-second delay with 0.2 to spare.
        host.Advance(2.2);
        Assert.True(gsh.level_fail.ActiveSelf);
        Assert.False(gsh.level_complete!.ActiveSelf);
    }
}
