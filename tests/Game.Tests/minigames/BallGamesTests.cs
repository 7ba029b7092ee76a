/*
 * Tests the kicking game, a ball thrown from a hand, and a three-stage scene. The kicking tests
 * run in a BallWorld, where a ball comes from Shoot or from DropInGoal, enters the goal trigger
 * and raises Counter.Goal; the score text, celebration and win follow on timers. The other two
 * tests need no goal and use a plain GameTestHost. Times are checked just before and just after
 * the moment something should happen.
 */
using System.Numerics;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;
using Pawsville.Game.minigames.ball_games;

namespace Pawsville.Game.Tests.minigames;

public class BallGamesTests
{
    /// <summary>
    /// The goal mouth reaches 1.85 to each side at 7 m. A yaw of 12 degrees drifts about 1.5 m
    /// sideways and still scores, while 35 degrees drifts about 4.9 m and misses.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(12f, true)]
    [InlineData(35f, false)]
    public void A_kick_flies_along_the_spawn_points_forward_and_scores_only_when_aimed_at_the_goal(float aim, bool scores)
    {
        using var w = new BallWorld();
        w.Spawn.Transform.LocalEulerAngles = new Vector3(-6f, aim, 0f);
        w.Shooter.Shoot();
        var ball = w.Shooter.Ball_ref!;
        Assert.True(ball.ActiveSelf);
        w.Host.StepFrames(2);
        Assert.True(ball.Transform.Position.Z > 0.1f, "the ball moves forward");

        w.Host.Advance(2.5);
        Assert.Equal(scores ? 1 : 0, w.Counter.Goal);
        Assert.Equal(scores, w.GoalAnim.ActiveSelf);
    }

    [Fact]
    public void The_score_shows_after_a_second_and_a_half_and_the_celebration_ends_after_five()
    {
        using var w = new BallWorld();
        Assert.Equal("3", w.Total.Value);
        w.DropInGoal();
        w.Host.StepUntil(() => w.Counter.Goal == 1, 2);
        // 1.3 s and then 1.7 s lie on either side of the 1.5 s score delay, and the last wait
        // reaches 5.1 s, just past the celebration. One goal of three leaves the win off and gives
        // the kick control back.
        w.Host.Advance(1.3);
        Assert.NotEqual("1", w.Goals.Value);
        w.Host.Advance(0.4);
        Assert.Equal("1", w.Goals.Value);
        w.Host.Advance(3.4);
        Assert.False(w.GoalAnim.ActiveSelf);
        Assert.False(w.Win.ActiveSelf);
        Assert.True(w.KickControl.ActiveSelf);
    }

    [Fact]
    public void Two_balls_in_flight_the_last_shot_goes_and_the_one_that_scored_stays_without_its_collider()
    {
        using var w = new BallWorld();
        w.Shooter.Shoot();
        // Ball_ref moves on to the newest ball with the next shot, so the first must be kept here.
        var first = w.Shooter.Ball_ref!;
        w.Host.Advance(0.3);
        // Turned 60 degrees away, the second ball misses, which leaves the first as the one that
        // scores.
        w.Spawn.Transform.LocalEulerAngles = new Vector3(-6f, 60f, 0f);
        w.Shooter.Shoot();
        var second = w.Shooter.Ball_ref!;

        w.Host.StepUntil(() => w.Counter.Goal == 1, 3);
        w.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.False(first.GetComponent<SphereCollider>()!.Enabled);
    }

    [Fact]
    public void A_ball_already_counted_never_counts_again()
    {
        using var w = new BallWorld();
        var ball = w.DropInGoal();
        w.Host.StepUntil(() => w.Counter.Goal == 1, 2);
        // Kinematic, the ball stays where the test puts it: out of the mouth at x = 10 for three
        // frames, then back in.
        ball.GetComponent<RigidBody>()!.IsKinematic = true;
        ball.Transform.Position = new Vector3(10f, 0.5f, 0f);
        w.Host.StepFrames(3);
        ball.Transform.Position = BallWorld.GoalCenter + new Vector3(0f, 0.5f, 0f);
        w.Host.Advance(1);
        Assert.Equal(1, w.Counter.Goal);
    }

    // Two goals in the last celebration used to pass the target without ever equalling it at a
    // celebration's end, so the level could not be won.
    [Fact]
    public void Goals_that_pass_the_target_in_one_celebration_win_the_level_once()
    {
        using var w = new BallWorld(totalGoals: 2);
        int coins = SavedKeys.total_coins.Get(w.Engine.Store);
        w.DropInGoal(-1f);
        // Gaps of three frames and 1 m keep the balls apart, and x from -1 to 1 stays within the
        // mouth. The count then goes from below the target of 2 to 3 during one celebration.
        w.Host.StepFrames(3);
        w.DropInGoal(0f);
        w.Host.StepFrames(3);
        w.DropInGoal(1f);
        w.Host.StepUntil(() => w.Counter.Goal == 3, 2);

        w.Host.Advance(4.9);
        Assert.True(w.Win.ActiveSelf);
        Assert.False(w.KickControl.ActiveSelf);
        w.Host.Advance(2.5);
        Assert.True(w.Complete.ActiveSelf);
        // An exact sum shows that the reward was paid once, though more than one goal reached the
        // target.
        Assert.Equal(coins + Gameplay_Script_Handler.CompletionCoins, SavedKeys.total_coins.Get(w.Engine.Store));
    }

    [Fact]
    public void A_thrown_ball_leaves_the_hand_after_its_delay_and_flies_its_path_to_the_end()
    {
        using var host = new GameTestHost();
        var e = host.Engine;
        var hand = e.CreateObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1f, 0f);
        var ball = e.CreateObject("Ball", hand);
        var path = new[] { new Vector3(2f, 3f, 0f), new Vector3(4f, 0.2f, 0f) };
        var thrown = ball.AddComponent<Ball_throw>(b => { b.path = path; b.flightSeconds = 1f; });
        host.Advance(1.7);
        // The release falls between 1.7 and 1.9 s; until then the ball is the hand's child and
        // would move with it.
        Assert.Same(hand, ball.Parent);
        Assert.False(thrown.IsThrown);

        host.Advance(0.2);
        Assert.Null(ball.Parent);
        Assert.InRange(ball.Transform.Position.X, 0f, 1f);
        host.Advance(0.5);
        Assert.InRange(ball.Transform.Position.X, 1f, 3.5f);
        host.Advance(0.6);
        // The 1 s flight is over by now, and exact equality holds because the ball ends on the
        // last path point itself.
        Assert.Equal(path[^1], ball.Transform.Position);
    }

    [Fact]
    public void The_staged_scene_steps_after_two_seconds_and_again_a_second_later()
    {
        using var host = new GameTestHost();
        var e = host.Engine;
        var (one, two, three) = (e.CreateObject("One"), e.CreateObject("Two"), e.CreateObject("Three"));
        two.SetActive(false);
        three.SetActive(false);
        e.CreateObject("Stage").AddComponent<ball_scene>(s => { s.scene1 = one; s.scene2 = two; s.scene3 = three; });
        // The checks fall at 1.9, 2.1 and 3.3 s, around the changes at 2 and 3 s.
        host.Advance(1.9);
        Assert.Equal((true, false, false), (one.ActiveSelf, two.ActiveSelf, three.ActiveSelf));
        host.Advance(0.2);
        Assert.Equal((false, true, false), (one.ActiveSelf, two.ActiveSelf, three.ActiveSelf));
        host.Advance(1.2);
        Assert.Equal((false, false, true), (one.ActiveSelf, two.ActiveSelf, three.ActiveSelf));
    }
}
