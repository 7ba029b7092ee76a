/*
 * Assembles a level's shop as a tree of UI objects and wires it to an Inventory_Script, which
 * receives the purchase calls. Build lays out the cards, the video button and two hidden notes
 * first, because the script is then configured with references to them. Card, bought mark and
 * price share one index, the item's place in the array, and a card press passes that index to
 * Buy_item. The finished root is left switched off, so the shop appears only once something
 * activates it.
 */
using System.Globalization;
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.economy;

namespace Pawsville.Game.content.levels;

/// <summary>
/// A level's item shop: a row of item cards with their prices (press one to buy it; coins fly from
/// the balance to it), a "watch a video for all" button, and the notes for too few coins and no video.
/// </summary>
internal static class ItemShopPanel
{
    /// <summary>
    /// Id only names the card's object; purchases go by the item's position in the array, so
    /// reordering items changes the index passed to Buy_item.
    /// </summary>
    public readonly record struct Item(string Id, LocalizedText Name, string Picture, int Price, Vector4 Color);

    public static Inventory_Script Build(GameplayUi ui, SceneObject canvas, string name, LocalizedText title, Item[] items)
    {
        var root = ui.Backdrop(name, canvas, new Vector4(0f, 0f, 0f, 0.3f));
        var panel = ui.Panel("Panel", root, GameplayUi.Center, new Vector2(0f, -30f), new Vector2(960f, 500f));
        ui.Label("Title", panel, title, 44f, GameplayUi.Top, new Vector2(0f, -22f), new Vector2(860f, 64f), bold: true);
        ui.Label("Hint", panel, GameTexts.Get("shop.press_to_buy"), 28f, GameplayUi.Top, new Vector2(0f, -84f), new Vector2(860f, 44f));

        var cards = new SceneObject?[items.Length];
        var marks = new SceneObject?[items.Length];
        // Centres the row on the panel: three items give first = -280 and cards at -280, 0 and
        // 280. Cards are 250 wide, so neighbours stand 30 apart; a fourth would make the row 1090
        // wide, more than the panel's 960.
        float step = 280f, first = -(items.Length - 1) * step / 2f;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            var card = ui.Button(item.Id, panel, "", item.Color, GameplayUi.Center, new Vector2(first + i * step, 10f), new Vector2(250f, 250f));
            // Child 0: the price tag, gone once bought.
            var tag = ui.Panel("Price_Tag", card, GameplayUi.Bottom, new Vector2(0f, 14f), new Vector2(190f, 64f), GameplayUi.Cream);
            ui.Icon("Coin", tag, PictureNames.Coin, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(52f, 52f));
            ui.Label("Price", tag, item.Price.ToString(CultureInfo.InvariantCulture), 36f, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(110f, 56f), bold: true);
            var picture = ui.Icon("Picture", card, item.Picture, GameplayUi.Center, new Vector2(0f, 40f), new Vector2(130f, 130f));
            picture.GetUiRect().Pivot = GameplayUi.Center;
            ui.Label("Name", card, item.Name, 30f, GameplayUi.Top, new Vector2(0f, -8f), new Vector2(230f, 44f), GameplayUi.White, bold: true);
            // Has the same anchor, offset and size as the price tag, so it fills the tag's spot
            // once shown. It starts hidden and is handed to the shop through marks.
            var mark = ui.Panel("Bought", card, GameplayUi.Bottom, new Vector2(0f, 14f), new Vector2(190f, 64f), GameplayUi.Green);
            ui.Icon("Tick", mark, PictureNames.Tick, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(52f, 52f));
            ui.Label("Label", mark, GameTexts.Get("shop.bought"), 30f, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(120f, 56f), GameplayUi.White, bold: true);
            mark.SetActive(false);
            cards[i] = card;
            marks[i] = mark;
        }

        var video = ui.Button("Watch_Video_For_All", panel, GameTexts.Get("shop.video_for_all"), GameplayUi.Purple, GameplayUi.Bottom,
            new Vector2(0f, 22f), new Vector2(440f, 84f), fontSize: 30f);
        ui.Icon("Star", video, PictureNames.StarFilled, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(56f, 56f));
        // The label keeps clear of the star.
        if (video.Find("Label")?.Transform is UiRect label)
        {
            // With a centred pivot, narrowing by 64 and shifting right by 32 leaves the right edge
            // where it was and moves the left edge in by 64.
            label.AnchoredPosition += new Vector2(32f, 0f);
            label.SizeDelta -= new Vector2(64f, 0f);
        }

        var shortOfCoins = Note(ui, root, "Not_Enough_Coins", GameTexts.Get("shop.not_enough_coins"), GameplayUi.Red);
        var noVideo = Note(ui, root, "No_Video", GameTexts.Get("shop.no_video"), GameplayUi.Blue);

        var shop = root.AddComponent<Inventory_Script>(s =>
        {
            s.total_items = cards;
            s.bought_marks = marks;
            // Taken from the same array in the same order as the tags, so the shop's price at an
            // index matches the one printed on that card.
            s.Price = items.Select(i => i.Price).ToArray();
            s.max_Coins = 14;
            s.minAnimDuration = 0.45f;
            s.maxAnimDuration = 0.9f;
            s.easeType = Ease.InOutQuad;
            s.not_enough_coins = shortOfCoins;
            s.no_ad_available = noVideo;
            // A factory rather than a finished object: each call makes a new coin under the parent
            // the caller passes in.
            s.Coins_anim_template = parent =>
            {
                var coin = ui.Icon("Flying_Coin", parent, PictureNames.Coin, GameplayUi.Center, Vector2.Zero, new Vector2(56f, 56f));
                coin.GetUiRect().Pivot = GameplayUi.Center;
                return coin;
            };
        });
        root.AddComponent<ShopBeat>(b => b.shop = shop);
        for (int i = 0; i < cards.Length; i++)
        {
            // The lambda needs its own copy, since a for loop has one shared variable. Capturing i
            // would make a later press on any of three cards pass 3, which is past the last index.
            int id = i;
            cards[i]!.GetComponent<Button>()!.OnClick.Add(shop, s => s.Buy_item(id));
        }
        video.GetComponent<Button>()!.OnClick.Add(shop, s => s.UnlockItemsOnVideo());
        root.SetActive(false);
        return shop;
    }

    /// <summary>A short note over the panel that the player closes with OK.</summary>
    private static SceneObject Note(GameplayUi ui, SceneObject root, string name, LocalizedText line, Vector4 color)
    {
        var note = ui.Panel(name, root, GameplayUi.Center, new Vector2(0f, -30f), new Vector2(620f, 260f));
        ui.Label("Line", note, line, 34f, GameplayUi.Top, new Vector2(0f, -30f), new Vector2(560f, 110f), bold: true);
        // OK hides just this note and leaves the shop behind it open; the object is kept, so it
        // can be shown again.
        ui.Button("Note_Ok", note, "OK", color, GameplayUi.Bottom, new Vector2(0f, 26f), new Vector2(200f, 80f), () => note.SetActive(false));
        note.SetActive(false);
        return note;
    }
}
