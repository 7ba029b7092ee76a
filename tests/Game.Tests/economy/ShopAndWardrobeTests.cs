/*
 * Tests spending total_coins in two places: the item shop that opens inside a level, and the
 * dress-up room behind the mode 4 card. The shop tests play a real level until the shop is up and
 * then call its methods. The room tests start a menu whose store was seeded beforehand and click
 * through it by object name. Balances sit exactly at or one below a price to pin the limit.
 */
using Pawsville.Engine.Storage;
using Pawsville.Game.content.levels;
using Pawsville.Game.economy;
using Pawsville.Game.Tests.content;
using Pawsville.Game.Tests.frontend;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.economy;

/// <summary>Buying in a level's item shop and in the dress-up room.</summary>
public class ShopAndWardrobeTests
{
    [Fact]
    public void The_ride_shop_refuses_one_coin_too_few_sends_id_plus_three_coins_ignores_a_bought_card_and_completes_once()
    {
        using var host = LevelPlay.Start(3, 2);
        // The walk has to bring the shop up within six seconds. Its result is not looked at, as
        // the assert on the shop covers it.
        new LevelWalker(host, null).Walk(maxSeconds: 6);
        var shop = Inventory();
        Assert.True(shop.Owner.ActiveSelf);

        SavedKeys.total_coins.Set(host.Store, Mode3Level2.SwingsPrice - 1);
        shop.Buy_item(0);
        Assert.True(shop.not_enough_coins!.ActiveSelf);
        Assert.False(shop.IsBought(0));
        Assert.Equal(Mode3Level2.SwingsPrice - 1, SavedKeys.total_coins.Get(host.Store));

        SavedKeys.total_coins.Set(host.Store, 1000);
        shop.Buy_item(2);
        host.Step();
        // Card 2 sends 2 + 3 = 5 coins. The step before lets them appear in the scene.
        Assert.Equal(5, shop.Owner.GetComponentsInChildren<Engine.UI.Image>().Count(i => i.Owner.Name == "Flying_Coin"));
        // Buying the same card again must not charge twice, so the balance is down by one
        // FountainPrice.
        shop.Buy_item(2);
        Assert.Equal(1000 - Mode3Level2.FountainPrice, SavedKeys.total_coins.Get(host.Store));

        shop.Buy_item(0);
        shop.Buy_item(1);
        // With all three cards bought the shop closes after a delay: it is still up at 1.5 seconds
        // and gone by 2.5. The balance is then down by Budget, which therefore has to equal the
        // sum of the three prices.
        host.Advance(1.5);
        Assert.True(shop.Owner.ActiveSelf);
        host.Advance(1);
        Assert.False(shop.Owner.ActiveSelf);
        Assert.True(Find("Rides").ActiveSelf);
        Assert.Equal(1000 - Mode3Level2.Budget, SavedKeys.total_coins.Get(host.Store));
        host.StepUntil(() => host.Gsh.level_complete!.ActiveSelf, 10);
    }

    [Fact]
    public void A_video_unlocks_every_card_without_touching_the_coins()
    {
        using var host = LevelPlay.Start(1, 7);
        new LevelWalker(host, null).Walk(maxSeconds: 8);
        var shop = Inventory();
        int coins = SavedKeys.total_coins.Get(host.Store);

        // Reports a finished video directly, with no advert service involved. The Buy_item call
        // that follows must not charge for a card the video has already given.
        shop.RewardedVideoComplete();
        shop.Buy_item(0);
        host.Advance(2);

        Assert.Equal(coins, SavedKeys.total_coins.Get(host.Store));
        Assert.False(shop.Owner.ActiveSelf);
        Assert.True(Find("Parcel").ActiveSelf);
    }

    /// <summary>
    /// Mode 4 is unlocked in the store before the menu loads, so that its card can be clicked. The
    /// seed runs last and can overwrite it.
    /// </summary>
    private static MenuHost Room(Action<IStore> seed)
    {
        var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.unlock_mode4.Set(store, 1);
            seed(store);
        }).StartAndLoad();
        game.Menu.playButton();
        game.Click("Mode_4");
        return game;
    }

    [Fact]
    public void An_accessory_one_coin_too_dear_is_not_bought_and_a_bought_one_stays_bought_and_worn_in_the_next_run()
    {
        int price = WardrobeCatalog.Collars[0].Price;
        using (var poor = Room(s => SavedKeys.total_coins.Set(s, price - 1)))
        {
            poor.Click("Shelf_Collars");
            poor.Click("Buy");
            Assert.True(poor.Object("Not_Enough_Coins").ActiveSelf);
            Assert.Equal(price - 1, SavedKeys.total_coins.Get(poor.Store));
            Assert.Equal(0, SavedKeys.unlock_accessory.For(WardrobeCatalog.CollarCategory, 0).Get(poor.Store));
        }
        using (var rich = Room(s => SavedKeys.total_coins.Set(s, price)))
        {
            rich.Click("Shelf_Collars");
            rich.Click("Buy");
            Assert.Equal(0, SavedKeys.total_coins.Get(rich.Store));
            Assert.Equal(1, SavedKeys.unlock_accessory.For(WardrobeCatalog.CollarCategory, 0).Get(rich.Store));
        }
        using var next = Room(s =>
        {
            SavedKeys.unlock_accessory.For(WardrobeCatalog.CollarCategory, 0).Set(s, 1);
            // The worn value is the index plus one, while the unlock key takes the index itself:
            // collar 0 is unlocked under 0 and worn as 1.
            SavedKeys.CURRENT_ACCESSORY_.For(WardrobeCatalog.CollarCategory).Set(s, 1);
        });
        next.Click("Shelf_Collars");
        var card = next.Object("Collar_Card_0");
        // Children 1 to 3 hidden and child 4 shown is how a card looks when its collar is owned
        // and worn. The children's order in the card matters here.
        Assert.All(new[] { 1, 2, 3 }, i => Assert.False(card.GetChild(i).ActiveSelf));
        Assert.True(card.GetChild(4).ActiveSelf);
        // The property pattern also passes over objects without a WornLook, for which GetComponent
        // gives null.
        var puppy = next.Engine.AllObjects().Select(o => o.GetComponent<WornLook>()).First(l => l is { catID: 0 })!;
        Assert.Equal(WardrobeCatalog.Collars[0].Picture, puppy.collar!.Material.PictureName);
    }

    [Fact]
    public void The_hat_carousel_wraps_both_ways_keeps_locked_hats_off_and_back_drops_the_preview()
    {
        using var game = Room(_ => { });
        var hats = Hats_list.instance!;
        Assert.Equal(0, hats.currentHat);
        // Both calls return the index they land on: back from 0 gives the last hat, and forward
        // from there gives 0 again.
        Assert.Equal(WardrobeCatalog.Hats.Length - 1, hats.PreviousHat());
        Assert.Equal(0, hats.NextHat());

        // Hat 1 can be selected and is saved. Hat 2 is locked, so selecting it leaves the saved 1
        // alone, and going back takes the shown hat from 2 to 1.
        hats.NextHat();
        hats.SelectHat();
        hats.NextHat();
        Assert.False(hats.isUnlocked());
        hats.SelectHat();
        Assert.Equal(1, SavedKeys.CURRENT_HAT_.For(0).Get(game.Store));
        hats.Back_Hats();
        Assert.Equal(1, hats.currentHat);
        Assert.True(hats.Hats[1]!.ActiveSelf);
        Assert.False(hats.Hats[2]!.ActiveSelf);
    }

    private static Inventory_Script Inventory()
    {
        // Single throws unless the running level has exactly one shop. Inactive objects are
        // included, so it is found even while hidden.
        var level = Game.level.level_model.Live!;
        return level.Owner.GetComponentsInChildren<Inventory_Script>(includeInactive: true).Single();
    }

    private static Engine.Core.SceneObject Find(string name) => Game.level.level_model.Live!.Owner.FindDeep(name)!;
}
