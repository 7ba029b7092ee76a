/*
 * Builds the dress-up room as a hidden layer on the menu canvas and wires it to one WardrobeRoom
 * component, which receives the presses. Build makes that component first, because the tabs,
 * arrows and cards all add handlers that call it, and the helper methods then fill its remaining
 * fields. The pets' looks come from the stage, sorted by catID, and their order sets the order of
 * the carousels and of the materials given to the accessory cards. The item card and the accessory
 * cards share one place in the wardrobe area, so what is visible has to be switched while the room
 * runs.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// Mode 4's room in the menu: the pets on their rug behind it, a title and a way back to mode
/// selection. Its "Wardrobe" area holds the pet tabs and the mother's, the shelves (hats, glasses,
/// collars, hair; the mother's outfits) and the card of the item on show, with its lock, its price
/// and the buy and wear buttons. The mother steps onto the rug while she is being dressed.
/// </summary>
public static class DressUpRoom
{
    public const string Name = "Dress_Up_Room";
    /// <summary>
    /// Names the object that holds the tabs, arrows and cards; the title, Back button, carousels
    /// and coin dialog hang on the room directly.
    /// </summary>
    public const string WardrobeArea = "Wardrobe";

    /// <summary>
    /// The position is the number passed to ChooseCharacter, so this order has to match the pets
    /// sorted by catID: "Puppy" passes 0 and "Ginger kitten" passes 2.
    /// </summary>
    private static readonly string[] Pets = ["Puppy", "Grey kitten", "Ginger kitten"];
    /// <summary>
    /// The position is the number passed to ChooseShelf: Hats 0, Glasses 1, Collars 2, Hair 3.
    /// Reordering the rows changes what each tab opens, not just where it stands.
    /// </summary>
    private static readonly (string Name, string Picture, Vector4 Color)[] Shelves =
    [
        ("Hats", PictureNames.Hat, P.Berry), ("Glasses", PictureNames.Glasses, P.Sea),
        ("Collars", PictureNames.Necklace, P.Orange), ("Hair", PictureNames.Bow, P.Grape),
    ];

    /// <summary>
    /// Without a stage the room is still built, but with no looks, no carousels and no mother
    /// figure.
    /// </summary>
    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu, SceneObject? stage = null)
    {
        var room = Fill(ctx, Name, canvas);
        room.SetActive(false);
        var band = Rect(ctx, "Title_Band", room, Top, new(0f, -TitleTop), new(520f, 80f));
        Paint(band, P.Grape, rounded: 43f, shadow: true);
        Caption(ctx, band, "Dress-up", 46f, P.White, "Title");
        var back = Button(ctx, "Back", room, "Back", P.Cocoa, BottomLeft, new(24f, 24f), new(170f, 74f), 32f);
        back.OnClick.Add(menu, m => m.button_sound());
        back.OnClick.Add(room, r => r.SetActive(false));
        // Mode selection is shown after the room has been hidden, so the two layers do not
        // overlap. If the menu has no mode selection object, the press only closes the room.
        back.OnClick.Add(menu, m => m.Mode_Selections?.SetActive(true));
        room.AddComponent<BackKeyTarget>(t => t.press = back);
        var area = Rect(ctx, WardrobeArea, room, Center, new(0f, 40f), new(1000f, 360f));
        area.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);

        // Inactive objects are searched too, so a pet that is switched off at build time still
        // gets its carousels and materials. Sorting by catID makes the order independent of where
        // the pets stand in the stage's hierarchy.
        var looks = stage?.GetComponentsInChildren<WornLook>(includeInactive: true).OrderBy(l => l.catID).ToArray() ?? [];
        var figure = stage is null ? null : MotherFigure(ctx, stage);
        var wardrobe = room.AddComponent<WardrobeRoom>(w =>
        {
            w.looks = looks;
            w.motherFigure = figure;
            // The mother's mesh_selection is taken from the finished figure, so MotherFigure has
            // to run before this; without a stage both fields are null.
            w.mother = figure?.GetComponent<mesh_selection>();
        });
        BuildTabs(ctx, area, menu, wardrobe);
        BuildCarousels(ctx, room, wardrobe, looks);
        BuildItemCard(ctx, area, menu, wardrobe);
        wardrobe.collars = BuildAccessoryCards(ctx, area, menu, wardrobe, WardrobeCatalog.Collars, WardrobeCatalog.CollarCategory, isHair: false, looks);
        wardrobe.hairStyles = BuildAccessoryCards(ctx, area, menu, wardrobe, WardrobeCatalog.HairStyles, WardrobeCatalog.HairCategory, isHair: true, looks);
        wardrobe.notEnoughCoins = NotEnoughCoins(ctx, room, menu);
        return room;
    }

    /// <summary>
    /// Makes two rows of tabs and the two arrows, and hands the tab objects to the wardrobe so that
    /// it can reach them later. Each press plays the button sound before it acts.
    /// </summary>
    private static void BuildTabs(SceneBuildContext ctx, SceneObject area, Menus_Script_Handler menu, WardrobeRoom wardrobe)
    {
        var pets = new SceneObject[Pets.Length];
        for (int i = 0; i < Pets.Length; i++)
        {
            // A copy per round: the handler runs long after the loop, when i itself has reached
            // the end.
            int n = i;
            // The row has four places, and the pets take the first three: x is -360, -120 and 120.
            // The mother's tab below uses 1.5 * 240 = 360, the fourth. Tabs are 226 wide, so 14 is
            // left between them.
            var tab = Button(ctx, $"Pet_{i}", area, Pets[i], P.Leaf, Top, new((i - 1.5f) * 240f, -60f), new(226f, 64f), 28f, PictureNames.Heart);
            tab.OnClick.Add(menu, m => m.button_sound());
            tab.OnClick.Add(wardrobe, w => w.ChooseCharacter(n));
            pets[i] = tab.Owner;
        }
        var shelves = new SceneObject[Shelves.Length];
        for (int i = 0; i < Shelves.Length; i++)
        {
            int n = i;
            var (name, picture, color) = Shelves[i];
            // Four tabs centred on the area: x runs -322.5, -107.5, 107.5, 322.5. With a width of
            // 200 the gaps are 15.
            var tab = Button(ctx, $"Shelf_{name}", area, name, color, Top, new((i - 1.5f) * 215f, -140f), new(200f, 64f), 28f, picture);
            tab.OnClick.Add(menu, m => m.button_sound());
            tab.OnClick.Add(wardrobe, w => w.ChooseShelf(n));
            shelves[i] = tab.Owner;
        }
        wardrobe.characterTabs = pets;
        wardrobe.shelfTabs = shelves;

        var mum = Button(ctx, "Mother", area, "Mother", P.Leaf, Top, new(1.5f * 240f, -60f), new(226f, 64f), 28f, PictureNames.Heart);
        mum.OnClick.Add(menu, m => m.button_sound());
        // The mother's number is the one after the last pet: with three hat carousels she is 3.
        // The length is read when the tab is pressed, which matters because BuildCarousels sets
        // hatLists only after this method has run.
        mum.OnClick.Add(wardrobe, w => w.ChooseCharacter(w.hatLists.Length));
        wardrobe.motherTab = mum.Owner;
        var outfits = Button(ctx, "Shelf_Outfits", area, "Outfits", P.Berry, Top, new(0f, -140f), new(240f, 64f), 28f, PictureNames.Bow);
        outfits.OnClick.Add(menu, m => m.button_sound());
        // Outfits stands at the same height as the four shelf tabs and would cover the middle
        // ones, so it starts off. Its press only plays the sound, as the mother has a single
        // shelf.
        outfits.Owner.SetActive(false);
        wardrobe.outfitsTab = outfits.Owner;

        // The arrows' x values, -330 and 234, have their midpoint at -48, which is the x of the
        // item and accessory cards. Move the cards and the arrows together.
        var previous = IconButton(ctx, "Previous_Item", area, PictureNames.StarEmpty, P.Cocoa, Center, new(-330f, -110f), 96f);
        Label(ctx, "Arrow", previous.Owner, "<", 56f, P.White, Center, Vector2.Zero, new(96f, 96f)).Owner.GetUiRect().Pivot = Center;
        // IconButton wants a picture, so a star is passed and then hidden, leaving the "<" label
        // as the button's face. The next button does the same with ">".
        previous.Owner.Find("Icon")?.SetActive(false);
        previous.OnClick.Add(menu, m => m.button_sound());
        previous.OnClick.Add(wardrobe, w => w.Previous());
        var next = IconButton(ctx, "Next_Item", area, PictureNames.StarEmpty, P.Cocoa, Center, new(234f, -110f), 96f);
        Label(ctx, "Arrow", next.Owner, ">", 56f, P.White, Center, Vector2.Zero, new(96f, 96f)).Owner.GetUiRect().Pivot = Center;
        next.Owner.Find("Icon")?.SetActive(false);
        next.OnClick.Add(menu, m => m.button_sound());
        next.OnClick.Add(wardrobe, w => w.Next());
    }

    /// <summary>One hats and one glasses carousel per pet, over the pieces on that pet's head.</summary>
    private static void BuildCarousels(SceneBuildContext ctx, SceneObject room, WardrobeRoom wardrobe, WornLook[] looks)
    {
        // Both arrays follow the order of looks, so index i stands for the same pet in looks,
        // hatLists and glassesLists. An empty looks gives empty arrays, not null.
        var hats = new Hats_list[looks.Length];
        var glasses = new Glasses_list[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var look = looks[i];
            var h = ctx.CreateObject($"Hats_{i}", room);
            // The carousel carries the pet's catID as well as its pieces, so it knows its pet
            // without relying on its place in the array.
            hats[i] = h.AddComponent<Hats_list>(c => { c.catID = look.catID; c.Hats = look.hats; });
            var g = ctx.CreateObject($"Glasses_{i}", room);
            glasses[i] = g.AddComponent<Glasses_list>(c => { c.catID = look.catID; c.Glasses = look.glasses; });
        }
        wardrobe.hatLists = hats;
        wardrobe.glassesLists = glasses;
    }

    /// <summary>The card of the hat or glasses on show: its name, and either wear, or a lock with its price and buy.</summary>
    private static void BuildItemCard(SceneBuildContext ctx, SceneObject area, Menus_Script_Handler menu, WardrobeRoom wardrobe)
    {
        // One card serves hats and glasses alike. Name and price are left empty here, and the
        // parts are handed to the wardrobe at the end, which fills and switches them for the item
        // on show.
        var card = Centered(ctx, "Item_Card", area, new(-48f, -110f), new(460f, 130f));
        Paint(card, P.Cream, rounded: 36f, shadow: true);
        var name = Label(ctx, "Item_Name", card, "", 38f, P.Cocoa, Left, new(24f, 18f), new(260f, 70f), alignment: TextAlignment.MiddleLeft, shrink: true);
        var lockImage = Icon(ctx, "Item_Lock", card, PictureNames.Lock, Left, new(24f, -34f), new(48f, 48f)).Owner;
        var priceBar = Rect(ctx, "Price_Bar", card, Left, new(80f, -34f), new(190f, 50f));
        Icon(ctx, "Coin", priceBar, PictureNames.Coin, Left, Vector2.Zero, new(46f, 46f));
        var price = Label(ctx, "Price", priceBar, "", 32f, P.DeepOrange, Left, new(54f, 0f), new(130f, 48f), alignment: TextAlignment.MiddleLeft);
        // The worn mark lies over the lock and price bar, just as Wear lies exactly over Buy. They
        // are alternatives, so showing both sets at once would draw them on top of each other.
        var worn = Label(ctx, "Worn", card, "Wearing it!", 28f, P.Leaf, Left, new(24f, -34f), new(250f, 48f), alignment: TextAlignment.MiddleLeft).Owner;
        var buy = Button(ctx, "Buy", card, "Buy", P.Orange, Right, new(-16f, 0f), new(160f, 96f), 36f, PictureNames.Coin);
        buy.OnClick.Add(menu, m => m.button_sound());
        buy.OnClick.Add(wardrobe, w => w.Buy());
        var wear = Button(ctx, "Wear", card, "Wear", P.Leaf, Right, new(-16f, 0f), new(160f, 96f), 36f, PictureNames.Tick);
        wear.OnClick.Add(menu, m => m.button_sound());
        wear.OnClick.Add(wardrobe, w => w.Wear());
        wardrobe.itemCard = card;
        wardrobe.itemName = name;
        wardrobe.itemPrice = price;
        wardrobe.lockImage = lockImage;
        wardrobe.priceBar = priceBar;
        wardrobe.buyButton = buy.Owner;
        wardrobe.selectButton = wear.Owner;
        wardrobe.wornMark = worn;
    }

    /// <summary>
    /// A card per collar or hair style: child 0 its face, children 1 to 3 its lock, price and buy
    /// (gone once bought), child 4 its wear button.
    /// </summary>
    private static accessory_selection[] BuildAccessoryCards(SceneBuildContext ctx, SceneObject area, Menus_Script_Handler menu, WardrobeRoom wardrobe,
        WardrobeCatalog.Accessory[] items, int category, bool isHair, WornLook[] looks)
    {
        // Makes one card per catalog entry, in catalog order, so that cards[i], accessory_num and
        // items[i] agree. Collars and hair share this code and differ in category, card name and
        // the materials and textures they are given.
        var cards = new accessory_selection[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            var card = Centered(ctx, $"{(isHair ? "Hair" : "Collar")}_Card_{i}", area, new(-48f, -110f), new(460f, 130f));
            Paint(card, P.Cream, rounded: 36f, shadow: true);
            // The order in which the card's children are created from here on is part of the
            // contract, since they are found by index. Add new parts inside the face or after the
            // wear button, not between.
            var face = Fill(ctx, "Face", card);
            // An item with a picture shows that picture, and one without shows a round swatch of
            // its colour. Either goes inside the face, so the card's own child numbers stay the
            // same.
            if (item.Picture is { } picture) Icon(ctx, "Pattern", face, picture, Left, new(20f, 0f), new(70f, 70f));
            else Paint(Rect(ctx, "Swatch", face, Left, new(20f, 0f), new(70f, 70f)), item.Color, rounded: 35f, shadow: true);
            Label(ctx, "Item_Name", face, item.Name, 30f, P.Cocoa, Left, new(100f, 18f), new(176f, 70f), alignment: TextAlignment.MiddleLeft, shrink: true);
            Icon(ctx, "Lock", card, PictureNames.Lock, Left, new(100f, -34f), new(44f, 44f));
            var priceBar = Rect(ctx, "Price_Bar", card, Left, new(150f, -34f), new(150f, 50f));
            Icon(ctx, "Coin", priceBar, PictureNames.Coin, Left, Vector2.Zero, new(44f, 44f));
            // The invariant culture keeps the price's text the same whatever the device's regional
            // settings are.
            Label(ctx, "Price", priceBar, item.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, P.DeepOrange, Left, new(50f, 0f), new(100f, 48f), alignment: TextAlignment.MiddleLeft);
            var buy = Button(ctx, "Buy", card, "Buy", P.Orange, Right, new(-16f, 0f), new(160f, 96f), 36f, PictureNames.Coin);
            var wear = Button(ctx, "Wear", card, "Wear", P.Leaf, Right, new(-16f, 0f), new(160f, 96f), 36f, PictureNames.Tick);
            int n = i;
            var selection = card.AddComponent<accessory_selection>(a =>
            {
                a.accessory_cat = category;
                a.accessory_num = n;
                a.isHair = isHair;
                a.color = item.Color;
                // Collars get one material per pet in looks order. Hair gets a leading null and
                // then the tufts, so pet 0's tuft is at index 1, and three pets give four entries.
                a._mat = isHair ? [null, .. looks.Select(l => l.tuft)] : looks.Select(l => l.collar).ToArray();
                // A collar's picture is repeated once per pet, so this array is as long as its
                // materials; it holds nulls when the item has only a colour. Hair has a single
                // null texture and relies on the colour.
                a._tex = isHair ? [null] : looks.Select(_ => item.Picture).ToArray();
            });
            buy.OnClick.Add(menu, m => m.button_sound());
            // Buy and Wear go to the wardrobe and not to this card's own selection, so the
            // wardrobe has to know which card is on show.
            buy.OnClick.Add(wardrobe, w => w.Buy());
            wear.OnClick.Add(menu, m => m.button_sound());
            wear.OnClick.Add(wardrobe, w => w.Wear());
            // The cards lie on top of each other at the item card's place, so each starts hidden
            // until the wardrobe shows one.
            card.SetActive(false);
            cards[i] = selection;
        }
        return cards;
    }

    /// <summary>The mother on the rug's right, facing the camera, in the outfit she wears; off until she is chosen.</summary>
    private static SceneObject MotherFigure(SceneBuildContext ctx, SceneObject stage)
    {
        // A child of the stage, so the position and turn below are in the stage's own space and
        // move with it.
        var mother = ctx.CreateObject("Mother_Figure", stage);
        mother.Transform.LocalPosition = new Vector3(2.5f, 0.05f, -5.3f);
        mother.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        PersonModel.Build(mother, PersonKind.Mother);
        mother.Transform.LocalScale = new Vector3(1.4f);
        // The outfit goes on after PersonModel.Build, because there has to be a body to dress, and
        // before she is switched off.
        MotherOutfits.Dress(mother);
        mother.SetActive(false);
        return mother;
    }

    /// <summary>
    /// Returns the dialog hidden, for the wardrobe to show when a purchase costs more than the
    /// player has.
    /// </summary>
    private static SceneObject NotEnoughCoins(SceneBuildContext ctx, SceneObject room, Menus_Script_Handler menu)
    {
        var (root, card) = Dialog(ctx, "Not_Enough_Coins", room, "Not enough coins", new(620f, 360f), P.Berry);
        root.SetActive(false);
        Label(ctx, "Line", card, "Play levels or watch a video\nto earn more coins.", 32f, P.Cocoa, Center, new(0f, 20f), new(540f, 120f))
            .Owner.GetUiRect().Pivot = Center;
        var video = Button(ctx, "Watch_For_Coins", card, "+500", P.Leaf, Bottom, new(-130f, 34f), new(220f, 84f), 36f, PictureNames.StarFilled);
        video.OnClick.Add(menu, m => m.button_sound());
        // The dialog closes before the video is asked for, so it is gone whether or not the video
        // plays or pays out.
        video.OnClick.Add(root, r => r.SetActive(false));
        // The coin handler is looked up at the press, not while building, so it may come into
        // being later; if there is none, the press just closes the dialog. "+500" is only a
        // caption, and no amount is passed here.
        video.OnClick.Add(() => coins_handler._instance?.Watch_video_to_get_coins());
        var ok = Button(ctx, "Not_Now", card, "OK", P.Cocoa, Bottom, new(130f, 34f), new(200f, 84f), 36f);
        ok.OnClick.Add(menu, m => m.button_sound());
        ok.OnClick.Add(root, r => r.SetActive(false));
        // The back key presses OK, the way out that starts no video. The dialog layer sets it
        // apart from the room's own Back target.
        root.AddComponent<BackKeyTarget>(t => { t.press = ok; t.layer = BackKeyTarget.DialogLayer; });
        return root;
    }
}
