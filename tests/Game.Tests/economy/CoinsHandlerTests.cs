/*
 * Tests the coin counter on a simulated host: how it counts up to the saved balance, what finished
 * reward videos and the coin animation pay, and which of two counters stays live. Each test writes
 * total_coins to the host's store first and builds the counter after, because the counter shows
 * the balance it finds there. From then on time passes as the test steps the host, and results are
 * read from the store and from ShownText.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;

namespace Pawsville.Game.Tests.economy;

public class CoinsHandlerTests
{
    /// <summary>A counter object whose first child carries the balance text, as the scenes build it.</summary>
    private static coins_handler Counter(GameTestHost host, string name = "Coins", SceneObject? coinAnim = null)
    {
        // The text child is made before the component is added, since
        // A_small_balance_shows_at_once reads the shown text with no step in between.
        var obj = host.Engine.CreateUiObject(name);
        host.Engine.CreateUiObject("Amount", obj).AddComponent<Text>();
        return obj.AddComponent<coins_handler>(c => c.coins_Anim = coinAnim);
    }

    /// <summary>Every value the counter showed, in order, without repeats, over some seconds.</summary>
    private static List<string> Watch(GameTestHost host, coins_handler counter, double seconds)
    {
        var shown = new List<string>();
        void Note()
        {
            var now = counter.ShownText;
            // Empty text is skipped and a value is compared with the last one noted, so a value
            // that came back after another would be listed again.
            if (now.Length > 0 && (shown.Count == 0 || shown[^1] != now)) shown.Add(now);
        }
        Note();
        // The host is stepped 60 times for each second asked for, with a look after each step so
        // that short-lived values are caught.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            host.Step();
            Note();
        }
        return shown;
    }

    /// <summary>
    /// The count starts at 10 and adds half the balance until it would pass it: 1000 gives 10, 510,
    /// then 1010 cut to 1000, and 510 gives 10, 265, then 520 cut to 510. Balances of 10 or less
    /// are shown directly.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { "10", "510", "1000" })]
    [InlineData(510, new[] { "10", "265", "510" })]
    [InlineData(10, new[] { "10" })]
    [InlineData(5, new[] { "5" })]
    [InlineData(0, new[] { "0" })]
    public void Count_up_steps_by_half_the_balance_and_ends_on_it(int balance, string[] expected)
    {
        using var host = new GameTestHost();
        SavedKeys.total_coins.Set(host.Engine.Store, balance);

        var counter = Counter(host);

        Assert.Equal(expected, Watch(host, counter, 1));
    }

    [Fact]
    public void A_small_balance_shows_at_once()
    {
        using var host = new GameTestHost();
        SavedKeys.total_coins.Set(host.Engine.Store, 5);
        var counter = Counter(host);
        Assert.Equal("5", counter.ShownText);
    }

    /// <summary>
    /// Doubling 1,500,000,000 would give 3,000,000,000, which does not fit an int, so the balance
    /// must stop at int.MaxValue instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(true, 300, 600)]
    [InlineData(false, 300, 800)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1_500_000_000, int.MaxValue)]
    public void Rewarded_completion_doubles_after_the_double_button_else_adds_500(bool doubleButton, int balance, int expected)
    {
        using var host = new GameTestHost();
        var store = host.Engine.Store;
        SavedKeys.total_coins.Set(store, balance);
        var counter = Counter(host);

        if (doubleButton) counter.Watch_video_to_get_2xcoins();
        else counter.Watch_video_to_get_coins();
        counter.RewardedVideoComplete();

        Assert.Equal(expected, SavedKeys.total_coins.Get(store));
        Assert.False(counter.is_2xCoins);
        host.Advance(1);
        Assert.Equal(expected.ToString(), counter.ShownText);
    }

    [Fact]
    public void Double_button_whose_video_never_completes_makes_the_next_completed_video_double()
    {
        using var host = new GameTestHost();
        var store = host.Engine.Store;
        SavedKeys.total_coins.Set(store, 300);
        var counter = Counter(host);

        // The pending double outlives the plain button: the completion turns 300 into 600 and
        // clears the flag, so the one after it adds the plain 500 and gives 1100.
        counter.Watch_video_to_get_2xcoins(); // no reward arrives
        counter.Watch_video_to_get_coins();
        counter.RewardedVideoComplete();

        Assert.Equal(600, SavedKeys.total_coins.Get(store));
        counter.RewardedVideoComplete();
        Assert.Equal(1100, SavedKeys.total_coins.Get(store));
    }

    [Fact]
    public void Coin_animation_pays_100_and_counts_up_after_half_a_second()
    {
        using var host = new GameTestHost();
        var store = host.Engine.Store;
        SavedKeys.total_coins.Set(store, 5);
        var anim = host.Engine.CreateObject("CoinBurst");
        anim.SetActive(false);
        var counter = Counter(host, coinAnim: anim);

        counter.Coins_anim();

        Assert.True(anim.ActiveSelf);
        Assert.Equal(105, SavedKeys.total_coins.Get(store));
        Assert.Equal(0.5f, counter.wait);
        // At 0.4 seconds the wait of 0.5 is still running though the 100 coins are already saved.
        // At 0.9 seconds the count-up has had time to end.
        host.Advance(0.4);
        Assert.Equal("5", counter.ShownText); // the old balance stays until the count-up begins
        host.Advance(0.5);
        Assert.Equal("105", counter.ShownText);
    }

    [Fact]
    public void A_second_counter_replaces_the_first()
    {
        using var host = new GameTestHost();
        SavedKeys.total_coins.Set(host.Engine.Store, 40);
        var first = Counter(host, "First");
        var second = Counter(host, "Second");
        host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, coins_handler._instance);

        // A balance of 7 is below the count-up's start of 10, so Update_coins shows it without a
        // step.
        SavedKeys.total_coins.Set(host.Engine.Store, 7);
        coins_handler._instance!.Update_coins();
        Assert.Equal("7", second.ShownText);
    }
}
