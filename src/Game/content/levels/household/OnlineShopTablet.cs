using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.household;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// A tablet held up to the screen with the family's online shop on it: a page of item cards with the
/// budget and the number of things it still buys, a purchase screen for the chosen item (buy, back),
/// the "bought" badge, the "buy one more" note and the "budget spent" notice, all wired to one
/// <see cref="online_shopping_scene"/>. The tablet starts switched off; a level switches it on.
/// </summary>
public static class OnlineShopTablet
{
    public static readonly LocalizedText Title = GameTexts.Get("household.shop.title");
    public static readonly LocalizedText Budget = GameTexts.Get("household.shop.budget");
    public static readonly LocalizedText CanBuy = GameTexts.Get("household.shop.can_buy");
    public static readonly LocalizedText Buy = GameTexts.Get("household.shop.buy");
    public static readonly LocalizedText Back = GameTexts.Get("household.shop.back");
    public static readonly LocalizedText Purchased = GameTexts.Get("household.shop.purchased");
    public static readonly LocalizedText BuyMore = GameTexts.Get("household.shop.buy_more");
    public static readonly LocalizedText OutOfBalance = GameTexts.Get("household.shop.out_of_balance");
    public static readonly LocalizedText Price = GameTexts.Get("household.shop.price");

    /// <summary>The items a shop page offers when a level names none: everyday things from the picture kit.</summary>
    public static readonly string[] DefaultItems =
        [PictureNames.Ball, PictureNames.Bone, PictureNames.FoodBowl, PictureNames.Book, PictureNames.Gift, PictureNames.Hat];

    /// <summary>
    /// Builds the tablet under <paramref name="parent"/> (its own interface layer) with one card per
    /// picture of <paramref name="items"/> (up to six) and the given budget. Item buttons are named
    /// "ShopItem_1", ...; the purchase screen's buttons "BuyButton" and "ShopBackButton".
    /// </summary>
    public static online_shopping_scene Build(LevelSite site, SceneObject parent, string[]? items = null, int budget = 20)
    {
        items ??= DefaultItems;
        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, parent, "TabletCanvas");
        var tablet = ui.Backdrop("Tablet", canvas, new Vector4(0.08f, 0.05f, 0.12f, 0.45f));
        var frame = ui.Box("Frame", tablet, GameplayUi.Center, new Vector2(0f, -40f), new Vector2(1000f, 560f));
        SceneUi.Paint(frame, GameplayUi.Hex("#2E2A33"), rounded: 48f, shadow: true);
        var screen = ui.Box("Screen", frame, GameplayUi.Center, Vector2.Zero, new Vector2(920f, 490f));
        SceneUi.Paint(screen, GameplayUi.Hex("#F4FAFF"), rounded: 22f);
        ui.Box("Camera", frame, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(14f, 14f)).AddComponent<Image>(i => { i.Color = GameplayUi.Hex("#55505E"); i.Rounded = 7f; });

        // The shop page: a title bar with the budget, and the item cards.
        var page = ui.Fill("ShoppingScreen", screen);
        var bar = ui.Box("TitleBar", page, GameplayUi.Top, Vector2.Zero, new Vector2(920f, 86f));
        SceneUi.Paint(bar, GameplayUi.Blue, rounded: 22f).RaycastTarget = false;
        ui.Label("Title", bar, Title, 38f, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(380f, 70f), GameplayUi.White, bold: true,
            alignment: TextAlignment.MiddleLeft);
        var budgetChip = ui.Panel("BudgetChip", bar, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(210f, 64f));
        ui.Label("Caption", budgetChip, Budget, 22f, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(90f, 50f), alignment: TextAlignment.MiddleLeft);
        var money = ui.Label("Money", budgetChip, budget + "$", 34f, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(100f, 56f), GameplayUi.Green, bold: true,
            alignment: TextAlignment.MiddleRight);
        // The budget left is written by the shop as "N$"; shown in the player's way of writing it.
        money.Owner.AddComponent<TextLocalizer>(l => l.text = money);
        var countChip = ui.Panel("CountChip", bar, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(176f, 64f));
        ui.Label("Caption", countChip, CanBuy, 20f, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(110f, 50f), alignment: TextAlignment.MiddleLeft);
        var count = ui.Label("Count", countChip, (budget / online_shopping_scene.ItemPrice).ToString(), 34f, new Vector2(1f, 0.5f), new Vector2(-12f, 0f),
            new Vector2(50f, 56f), GameplayUi.Orange, bold: true, alignment: TextAlignment.MiddleRight);

        var shop = parent.AddComponent<online_shopping_scene>(s =>
        {
            s.money = budget;
            s.money_count = money;
            s.items_count = count;
            s.shopping_screen = page;
        });
        int shown = Math.Min(items.Length, 6);
        var buttons = new Image?[shown];
        for (int i = 0; i < shown; i++)
        {
            int index = i;
            var at = new Vector2(-290f + (i % 3) * 290f, 70f - (i / 3) * 190f);
            var card = ui.Box("Card_" + (i + 1), page, GameplayUi.Center, at + new Vector2(0f, -40f), new Vector2(250f, 170f));
            SceneUi.Paint(card, GameplayUi.White, rounded: 24f, shadow: true);
            // The item's button is its picture; the purchase screen copies the picture from it.
            var item = ui.Box("ShopItem_" + (i + 1), card, GameplayUi.Center, new Vector2(-30f, 6f), new Vector2(140f, 140f));
            var picture = item.AddComponent<Image>(img => { img.PictureName = items[index]; img.PreserveAspect = true; });
            item.AddComponent<Button>(b => { b.TargetGraphic = picture; b.DisabledColor = new Vector4(0.55f, 0.55f, 0.55f, 0.6f); })
                .OnClick.Add(() => shop.select_item(index));
            // Child 0: the price tag, a button of its own.
            ui.Button("PriceTag", item, Price, GameplayUi.Green, new Vector2(1f, 0f), new Vector2(84f, -4f), new Vector2(90f, 48f),
                () => shop.select_item(index), fontSize: 26f);
            buttons[i] = picture;
        }
        shop.items = buttons;

        // The purchase screen over the page.
        var purchase = ui.Backdrop("PurchaseScreen", screen, new Vector4(0.1f, 0.1f, 0.2f, 0.35f));
        var panel = ui.Panel("Panel", purchase, GameplayUi.Center, Vector2.Zero, new Vector2(560f, 420f));
        var big = ui.Box("Item", panel, GameplayUi.Top, new Vector2(0f, -24f), new Vector2(200f, 200f));
        big.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
        ui.Label("Price", panel, Price, 40f, GameplayUi.Center, new Vector2(0f, -50f), new Vector2(300f, 56f), GameplayUi.Green, bold: true);
        ui.Button("BuyButton", panel, Buy, GameplayUi.Green, GameplayUi.Bottom, new Vector2(110f, 26f), new Vector2(220f, 90f), shop.buy_button, fontSize: 40f);
        ui.Button("ShopBackButton", panel, Back, GameplayUi.Orange, GameplayUi.Bottom, new Vector2(-130f, 26f), new Vector2(180f, 90f), shop.back, fontSize: 34f);
        var bought = ui.Panel("Purchased", panel, GameplayUi.Center, new Vector2(0f, 30f), new Vector2(360f, 150f), GameplayUi.Hex("#E9FFE9"));
        ui.Icon("Tick", bought, PictureNames.Tick, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(110f, 110f));
        ui.Label("Text", bought, Purchased, 46f, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(210f, 100f), GameplayUi.Green, bold: true);
        bought.SetActive(false);
        var more = ui.Label("BuyMore", panel, BuyMore, 34f, GameplayUi.Bottom, new Vector2(0f, 130f), new Vector2(500f, 50f), GameplayUi.Orange, bold: true).Owner;
        more.SetActive(false);
        purchase.SetActive(false);

        var spent = ui.Backdrop("OutOfBalance", screen, new Vector4(0.1f, 0.1f, 0.2f, 0.35f));
        var notice = ui.Panel("Panel", spent, GameplayUi.Center, Vector2.Zero, new Vector2(560f, 240f));
        ui.Icon("Coin", notice, PictureNames.Coin, GameplayUi.Top, new Vector2(0f, -20f), new Vector2(100f, 100f));
        ui.Label("Text", notice, OutOfBalance, 42f, GameplayUi.Bottom, new Vector2(0f, 30f), new Vector2(500f, 70f), bold: true);
        spent.SetActive(false);

        shop.item = big;
        shop.purchase_screen = purchase;
        shop.purchased = bought;
        shop.buy_more = more;
        shop.out_of_balance = spent;
        return shop;
    }
}
