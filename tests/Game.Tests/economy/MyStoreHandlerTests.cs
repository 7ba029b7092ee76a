/*
 * Tests the store object that holds the reward and price tables and the earned balance. Place
 * builds one with small fixed tables, and the tests call it directly, stepping the host just where
 * two stores compete. The balance it saves is totalCoins_Earned, a separate key from the
 * total_coins that the counter shows.
 */
using Pawsville.Game.economy;

namespace Pawsville.Game.Tests.economy;

public class MyStoreHandlerTests
{
    /// <summary>
    /// Both tables are read by index from 0: product 1 costs 200 and level 2 pays 150.
    /// </summary>
    private static MyStoreHandler Place(GameTestHost host, string name = "Store") =>
        host.Engine.CreateObject(name).AddComponent<MyStoreHandler>(s =>
        {
            s.totalRewardsPerLevel = [0, 100, 150];
            s.costOfProduct = [50, 200];
        });

    [Fact]
    public void First_store_wins_and_survives_scene_loads()
    {
        using var host = new GameTestHost();
        var first = Place(host, "First");
        var second = Place(host, "Second");
        host.Step();

        Assert.Same(first, MyStoreHandler.myStoreInstance);
        // The later store goes together with the object that carries it, while the first one's
        // object moves to the keep-alive scene.
        Assert.True(second.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Contains(first.Owner, host.Engine.Scenes.KeepAliveScene.RootObjects);
    }

    [Fact]
    public void Set_saves_the_earned_balance_apart_from_the_visible_coins()
    {
        using var host = new GameTestHost();
        var store = Place(host);
        Assert.Equal(0, store.getTotalCoins());

        store.setTotalCoins(250);

        Assert.Equal(250, store.totalCoins);
        Assert.Equal(250, SavedKeys.totalCoins_Earned.Get(host.Engine.Store));
        Assert.Equal(0, SavedKeys.total_coins.Get(host.Engine.Store));
    }

    /// <summary>
    /// The price of product 1 is 200, so 199 fails and exactly 200 passes.
    /// </summary>
    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    [InlineData(500, true)]
    public void Buying_only_tests_the_balance_and_deducts_nothing(int balance, bool expected)
    {
        using var host = new GameTestHost();
        var store = Place(host);
        store.setTotalCoins(balance);

        Assert.Equal(expected, store.returnCheckTotalCoinsForProduct(1));
        Assert.Equal(expected, store.buyProduct(1));
        Assert.Equal(balance, store.getTotalCoins());
    }

    [Fact]
    public void Lookups_outside_the_tables_answer_zero_or_false_and_log()
    {
        using var host = new GameTestHost();
        var store = Place(host);
        // A balance far above both prices makes sure that product 7 is refused for its index and
        // not for lack of coins.
        store.setTotalCoins(10_000);

        Assert.Equal(150, store.assignCoinsPerLevel(2));
        Assert.Equal(50, store.returnCostOfProduct(0));
        Assert.Equal(0, store.assignCoinsPerLevel(3));
        Assert.Equal(0, store.returnCostOfProduct(-1));
        Assert.False(store.buyProduct(7));
        Assert.True(host.LogSink.Contains("no product 7"));
    }
}
