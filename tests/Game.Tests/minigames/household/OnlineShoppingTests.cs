/*
 * Checks the shopping scene's budget, screens and item locks by calling its select_item,
 * buy_button and back methods directly. A Shop builds three items and the panels that the scene
 * switches on and off, then steps one frame so the scene can open its page. Tests select an item
 * before buying, because a purchase applies to the selected one, and then advance time through the
 * delayed screens. An item costs 10, which all the expected sums rest on.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.household;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames.household;

public class OnlineShoppingTests
{
    private sealed class Shop : IDisposable
    {
        public readonly TriggerWorld World = new();
        public readonly online_shopping_scene Scene;
        public readonly Image[] Items = new Image[3];
        public readonly Text Money, Count;
        public readonly SceneObject Item, Purchase, Bought, Spent, Page, More;

        public Shop(int budget)
        {
            var e = World.Engine;
            var canvas = e.CreateCanvas("Canvas");
            // Creates a panel switched off, so that finding it active later proves the scene
            // opened it.
            SceneObject Off(string name)
            {
                var o = e.CreateUiObject(name, canvas);
                o.SetActive(false);
                return o;
            }
            for (int i = 0; i < Items.Length; i++)
            {
                var obj = e.CreateUiObject("Item" + i, canvas);
                // Each item has its own picture name, which lets a test tell whose picture the
                // purchase screen shows.
                Items[i] = obj.AddComponent<Image>(img => img.PictureName = "picture_" + i);
                obj.AddComponent<Button>();
                // A second button sits under each item. Buying must lock both, or the item could
                // still be pressed through its child.
                e.CreateUiObject("Tag", obj).AddComponent<Button>();
            }
            Money = e.CreateUiObject("Money", canvas).AddComponent<Text>();
            Count = e.CreateUiObject("Count", canvas).AddComponent<Text>();
            Item = e.CreateUiObject("Big", canvas);
            Item.AddComponent<Image>();
            (Purchase, Bought, Spent, Page, More) = (Off("Purchase"), Off("Bought"), Off("Spent"), Off("Page"), Off("More"));
            var host = e.CreateObject("Shop");
            Scene = host.AddComponent<online_shopping_scene>(s =>
            {
                s.items = [.. Items];
                s.money_count = Money;
                s.items_count = Count;
                s.item = Item;
                s.purchase_screen = Purchase;
                s.purchased = Bought;
                s.out_of_balance = Spent;
                s.shopping_screen = Page;
                s.buy_more = More;
                s.money = budget;
            });
            World.Host.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Two_purchases_spend_the_budget_lock_the_items_and_complete_the_level()
    {
        using var s = new Shop(20);
        Assert.True(s.Page.ActiveSelf);

        s.Scene.select_item(2);
        Assert.True(s.Purchase.ActiveSelf);
        Assert.Equal("picture_2", s.Item.GetComponent<Image>()!.PictureName);
        s.Scene.buy_button();
        // 20 - 10 leaves 10$. The count reads 1, as many purchases as the remaining money can pay
        // for, and 0 once the money is gone.
        Assert.Equal(("10$", "1"), (s.Money.Value, s.Count.Value));
        Assert.False(s.Items[2].GetComponent<Button>()!.Interactable);
        Assert.False(s.Items[2].Owner.GetChild(0).GetComponent<Button>()!.Interactable);
        Assert.True(s.Items[0].GetComponent<Button>()!.Interactable);
        // The offer to buy more appears only after about a second. The further two seconds let the
        // screens close by themselves, without a call to back.
        s.World.Host.Advance(1.1);
        Assert.True(s.More.ActiveSelf);
        s.World.Host.Advance(2);
        Assert.False(s.Purchase.ActiveSelf || s.Bought.ActiveSelf || s.More.ActiveSelf);

        s.Scene.select_item(0);
        s.Scene.buy_button();
        Assert.Equal(("0$", "0"), (s.Money.Value, s.Count.Value));
        // This purchase empties the budget, so the out-of-balance panel takes the place of the
        // offer to buy more. The level completes only after it has been up for a while, which is
        // why completion is checked both before and after the next second.
        s.World.Host.Advance(1.1);
        Assert.True(s.Spent.ActiveSelf);
        Assert.False(s.World.Complete.ActiveSelf);
        s.World.Host.Advance(1);
        Assert.True(s.World.Complete.ActiveSelf);
        Assert.False(s.More.ActiveSelf);
    }

    [Fact]
    public void Pressing_buy_again_on_the_same_item_charges_it_once()
    {
        using var s = new Shop(30);
        s.Scene.select_item(1);
        // The second call comes before any frame passes, so the scene must already know the item
        // is bought. One charge leaves 30 - 10 = 20; two would leave 10.
        s.Scene.buy_button();
        s.Scene.buy_button();
        Assert.Equal(20, s.Scene.money);
        Assert.True(s.Scene.IsBought(1));
        Assert.False(s.Scene.IsBought(0));
    }

    /// <summary>
    /// Covers an empty budget and one that is above zero but below the price of 10.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_budget_that_cannot_buy_an_item_shows_it_is_spent_and_completes_without_buying(int budget)
    {
        using var s = new Shop(budget);
        s.Scene.select_item(0);
        s.Scene.buy_button();
        // Nothing is bought, so the panel must be up at once, with no purchase delay before it.
        Assert.True(s.Spent.ActiveSelf);
        Assert.Equal(budget, s.Scene.money);
        Assert.False(s.Scene.IsBought(0));
        Assert.True(s.Items[0].GetComponent<Button>()!.Interactable);
        s.World.Host.Advance(2.1);
        Assert.True(s.World.Complete.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_purchase_screen_without_buying()
    {
        using var s = new Shop(20);
        s.Scene.select_item(1);
        // Going back after a selection must close the screen and leave the money as it was, since
        // only buy_button charges.
        s.Scene.back();
        Assert.False(s.Purchase.ActiveSelf);
        Assert.Equal(20, s.Scene.money);
    }
}
