/*
 * Covers the pet's health in the runner: damage from hurdles, meals, the low-health hints, and the
 * revive offer with its two answers. Hits are real collisions made by RunnerWorld.Hit, while other
 * starting states are set directly on the health component. Much of the behaviour is delayed, so
 * tests advance to just before and just after a deadline to pin it down. The offer also changes
 * the engine's time scale, which either answer must put back to 1.
 */
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.Tests.minigames;

public class PetRunnerHealthTests
{
    [Fact]
    public void A_hurdle_costs_seven_shows_the_hit_for_two_seconds_and_two_in_one_step_cost_fourteen()
    {
        using var w = new RunnerWorld();
        w.Hit();
        Assert.Equal(93, w.Health.Health);
        Assert.Equal(0.93f, w.Bar.FillAmount, 3);
        Assert.True(w.Stars.ActiveSelf);
        w.Host.Advance(2.1);
        Assert.False(w.Stars.ActiveSelf);

        // Both hurdles count although they touch in the same step: 93 less 14 is 79.
        w.Hit(hurdlesAtOnce: 2);
        Assert.Equal(79, w.Health.Health);
    }

    [Fact]
    public void Fifteen_hurdles_leave_minus_five_and_the_offer_comes_two_seconds_after_the_crossing_hit()
    {
        using var w = new RunnerWorld();
        // Fourteen hits cost 98 and leave 2, the last value above zero, so waiting longer than the
        // offer's delay must bring nothing.
        for (int i = 0; i < 14; i++) w.Hit();
        Assert.Equal(2, w.Health.Health);
        w.Host.Advance(3);
        Assert.False(w.Revive.ActiveSelf);

        w.Hit();
        // Health is not held at zero: 2 less 7 gives -5.
        Assert.Equal(-5, w.Health.Health);
        w.Host.Advance(1.8);
        Assert.False(w.Revive.ActiveSelf);
        w.Host.Advance(0.3);
        Assert.True(w.Revive.ActiveSelf);
        Assert.Equal(Health_Handler.ReviveTimeScale, w.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The limit is inclusive: 40 already shows the food and the thought, 41 does not.
    /// </summary>
    [Theory]
    [InlineData(41, false)]
    [InlineData(40, true)]
    [InlineData(-3, true)]
    public void The_food_and_the_thought_show_only_at_low_health(int health, bool shown)
    {
        using var w = new RunnerWorld();
        w.Health.Health = health;
        w.Host.Step();
        Assert.Equal(shown, w.Thought.ActiveSelf);
        Assert.Equal(shown, w.Foods.ActiveSelf);
    }

    [Fact]
    public void A_meal_at_full_health_gives_ten_more_five_seconds_later_and_the_bar_stays_full()
    {
        using var w = new RunnerWorld();
        w.Health.food_eating();
        w.Host.Advance(4.9);
        Assert.Equal(100, w.Health.Health);
        w.Host.Advance(0.2);
        // Health may pass 100, but the bar's fill stops at 1.
        Assert.Equal(110, w.Health.Health);
        Assert.Equal(1f, w.Bar.FillAmount);
    }

    [Fact]
    public void Reviving_twice_adds_fifty_each_time_sets_the_bar_to_half_and_restores_the_speed()
    {
        using var w = new RunnerWorld();
        w.Health.Health = -5;
        w.Revive.SetActive(true);
        w.Engine.Time.TimeScale = Health_Handler.ReviveTimeScale;

        w.Reviver.Revive_Now();
        // The revive adds to the health it finds, so -5 becomes 45, while the bar is set to a flat
        // half instead of 0.45.
        Assert.Equal((45, 0.5f, 1f, false), (w.Health.Health, w.Bar.FillAmount, w.Engine.Time.TimeScale, w.Revive.ActiveSelf));
        w.Reviver.Revive_Now();
        Assert.Equal((95, 0.5f), (w.Health.Health, w.Bar.FillAmount));
    }

    // A hit at zero health just before the offer came up used to bring the offer back right
    // after the revive, with the pet at 45 health.
    [Fact]
    public void A_pending_offer_from_before_a_revive_does_not_come_back()
    {
        using var w = new RunnerWorld();
        w.Health.Health = 7;
        // This hit takes 7 to 0 and starts the first offer's delay. The second, 1.85 seconds
        // later, takes health to -7 before that offer appears, so a second one could still be
        // waiting when the player revives.
        w.Hit();
        w.Host.Advance(1.85);
        w.Hit();
        w.Host.StepUntil(() => w.Revive.ActiveSelf, 1);

        w.Reviver.Revive_Now();
        // Three seconds outlasts the two-second delay, so a leftover offer would have appeared.
        // Health is then -7 plus 50, which is 43.
        w.Host.Advance(3);
        Assert.False(w.Revive.ActiveSelf);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        Assert.Equal(43, w.Health.Health);
    }

    // Declining used to leave the pet in the run: a hurdle before the failure brought the offer back
    // and nearly stopped the game again, so the failure never came.
    [Fact]
    public void Declining_fails_the_level_two_seconds_later_at_normal_speed()
    {
        using var w = new RunnerWorld();
        w.Health.Health = 0;
        w.Hit();
        w.Host.StepUntil(() => w.Revive.ActiveSelf, 3);

        w.Reviver.Not_now();
        Assert.False(w.Revive.ActiveSelf);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        // A hurdle in the last two seconds neither hurts nor brings the offer back.
        w.Hit();
        Assert.Equal(-7, w.Health.Health);
        w.Host.Advance(1.9);
        Assert.False(w.Fail.ActiveSelf);
        w.Host.Advance(0.2);
        Assert.True(w.Fail.ActiveSelf);
        // The wait covers the two seconds after which the ignored hurdle would have brought up an
        // offer.
        w.Host.Advance(2);
        Assert.False(w.Revive.ActiveSelf);
    }

    [Fact]
    public void No_offer_comes_up_once_the_level_has_ended()
    {
        using var w = new RunnerWorld();
        w.Health.Health = 0;
        w.Hit();
        // The level ends inside the two seconds before the offer is due, so the pending offer must
        // be dropped and the time scale left alone.
        w.Gsh.level_fail_dailoug(0);
        w.Host.Advance(3);
        Assert.True(w.Fail.ActiveSelf);
        Assert.False(w.Revive.ActiveSelf);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
    }
}
