/*
 * Turns the dress-up room's button presses into saved choices and a matching display. The handlers
 * share four numbers, character, shelf, accessory and outfit; they change these or the saved data
 * and then have Refresh redraw the card on show. Enabling the room enters through ChooseCharacter,
 * which goes on to ChooseShelf for a pet but sets up the outfits shelf itself for the mother.
 * Browsing outfits and accessories here changes only what is on show, while Wear and Buy lead to
 * the saved choice. The looks are then told to show themselves again from the saved data.
 */
using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>
/// The dress-up room's controls: which character is being dressed, which shelf (hats, glasses,
/// collars, hair; the mother's outfits) is open, and the one card on show with its lock, price,
/// buy and wear buttons. Hats and glasses go through the character's carousels; collars and hair
/// through their cards; the mother's outfits through her outfit switch.
/// </summary>
public class WardrobeRoom : Component
{
    /// <summary>
    /// The first four numbers double as positions in shelfTabs and as the range ChooseShelf clamps
    /// to. OutfitsShelf stays last, outside that range, so a pet can't be given it.
    /// </summary>
    public const int HatsShelf = 0, GlassesShelf = 1, CollarsShelf = 2, HairShelf = 3, OutfitsShelf = 4;

    public Hats_list?[] hatLists = [];
    public Glasses_list?[] glassesLists = [];
    /// <summary>
    /// The position in this array and in hairStyles is also the position in the catalogue's Collars
    /// and HairStyles, which is where BuyAccessory gets the price, so both must keep the same
    /// order.
    /// </summary>
    public accessory_selection?[] collars = [];
    public accessory_selection?[] hairStyles = [];
    public WornLook?[] looks = [];

    /// <summary>The mother's outfit switch and her figure in the room; her tab comes after the pets'.</summary>
    public mesh_selection? mother;
    public SceneObject? motherFigure;
    public SceneObject? motherTab;
    public SceneObject? outfitsTab;

    /// <summary>The shared card of hats and glasses and its parts.</summary>
    public SceneObject? itemCard;
    public Text? itemName;
    public Text? itemPrice;
    public SceneObject? lockImage, lockButton, selectButton, buyButton, priceBar, wornMark;
    public SceneObject?[] characterTabs = [];
    public SceneObject?[] shelfTabs = [];

    /// <summary>Shown when the coins are short.</summary>
    public SceneObject? notEnoughCoins;

    /// <summary>
    /// Pets are 0 to hatLists.Length - 1, and the number also picks the saved hat and glasses keys;
    /// hatLists.Length itself means the mother.
    /// </summary>
    public int character;
    public int shelf;
    /// <summary>
    /// Zero-based card number, while the saved choice is one higher so that 0 can mean nothing
    /// worn.
    /// </summary>
    public int accessory;
    public int outfit;

    /// <summary>The mother is the one being dressed.</summary>
    public bool DressingMother => character == hatLists.Length;

    protected override void OnEnable()
    {
        // Choosing the same character again reloads the saved choices and redraws all tabs, so the
        // room reopens on the character it was left on.
        ChooseCharacter(character);
    }

    protected override void OnDisable()
    {
        // Leaving the room drops any preview: the pets show what they wear.
        foreach (var h in hatLists) if (h is { IsActiveAndEnabled: true }) h.Back_Hats();
        foreach (var g in glassesLists) if (g is { IsActiveAndEnabled: true }) g.Back_glasses();
        foreach (var l in looks) l?.Show();
        mother?.Set_mesh();
        motherFigure?.SetActive(false);
    }

    /// <summary>Dresses pet <paramref name="n"/>, or the mother when <paramref name="n"/> is the number of pets.</summary>
    public void ChooseCharacter(int n)
    {
        // Previews are dropped before the switch below, because a carousel whose owner is already
        // inactive would fail this test and be passed over.
        foreach (var h in hatLists) if (h is { IsActiveAndEnabled: true }) h.Back_Hats();
        foreach (var g in glassesLists) if (g is { IsActiveAndEnabled: true }) g.Back_glasses();
        int last = mother is null ? hatLists.Length - 1 : hatLists.Length;
        // With three pets and a mother, 7 becomes 3, which is the mother; without her it becomes
        // 2. The inner Max keeps the upper bound from dropping below 0, where Clamp would throw.
        character = Math.Clamp(n, 0, Math.Max(0, last));
        for (int i = 0; i < hatLists.Length; i++) hatLists[i]?.Owner.SetActive(i == character);
        for (int i = 0; i < glassesLists.Length; i++) glassesLists[i]?.Owner.SetActive(i == character);
        for (int i = 0; i < characterTabs.Length; i++) Highlight(characterTabs[i], i == character);
        Highlight(motherTab, DressingMother);
        bool mum = DressingMother;
        foreach (var t in shelfTabs) t?.SetActive(!mum);
        outfitsTab?.SetActive(mum);
        motherFigure?.SetActive(mum);
        if (mum)
        {
            outfit = WardrobeCarousel.Clamp(SavedKeys.CURRENT_MOM_OUTFIT.Get(Engine.Store), WardrobeCatalog.Outfits.Length);
            mother?.Set_mesh();
            // Set directly because ChooseShelf returns at once while the mother is being dressed.
            shelf = OutfitsShelf;
            Highlight(outfitsTab, true);
            Refresh();
            return;
        }
        // A pet keeps the shelf that was open for the previous pet; coming from the mother, whose
        // shelf pets lack, it starts at hats.
        ChooseShelf(shelf == OutfitsShelf ? HatsShelf : shelf);
    }

    public void ChooseShelf(int s)
    {
        if (DressingMother) return;
        shelf = Math.Clamp(s, HatsShelf, HairShelf);
        // Opens on the worn card: a saved 3 gives card 2, and a saved 0 (none) gives -1, raised to
        // card 0. The key depends on the category alone, so the pets share one collar and one hair
        // choice.
        accessory = Math.Max(0, SavedKeys.CURRENT_ACCESSORY_.For(shelf == HairShelf ? WardrobeCatalog.HairCategory : WardrobeCatalog.CollarCategory).Get(Engine.Store) - 1);
        for (int i = 0; i < shelfTabs.Length; i++) Highlight(shelfTabs[i], i == shelf);
        Refresh();
    }

    public void Next() => Browse(1);

    public void Previous() => Browse(-1);

    /// <summary>Wears the item on show.</summary>
    public void Wear()
    {
        switch (shelf)
        {
            case HatsShelf: Hats()?.SelectHat(); break;
            case GlassesShelf: Glasses()?.SelectGlassed(); break;
            case OutfitsShelf: WearOutfit(); break;
            // Select_button tests no lock; it is Refresh that keeps the wear button of an unbought
            // card hidden.
            default: Accessory()?.Select_button(); break;
        }
        foreach (var l in looks) l?.Show();
        Refresh();
    }

    /// <summary>Buys the item on show; with too few coins the offer of more coins shows.</summary>
    public void Buy()
    {
        // True also covers an item that was already unlocked, where WardrobeCarousel.Buy takes no
        // coins. A missing carousel gives false.
        bool bought = shelf switch
        {
            HatsShelf => Hats()?.BuyHat(WardrobeCatalog.Hats[Hats()!.currentHat].Price) ?? false,
            GlassesShelf => Glasses()?.BuyGlasses(WardrobeCatalog.Glasses[Glasses()!.currentGlasses].Price) ?? false,
            OutfitsShelf => WardrobeCarousel.Buy(Engine, SavedKeys.MOM_OUTFIT_UNLOCK_STATUS_.For(outfit), WardrobeCatalog.Outfits[outfit].Price),
            _ => BuyAccessory(),
        };
        if (!bought) notEnoughCoins?.SetActive(true);
        else if (shelf is HatsShelf or GlassesShelf or OutfitsShelf) Wear();
        Refresh();
    }

    private bool OutfitUnlocked(int n) => SavedKeys.MOM_OUTFIT_UNLOCK_STATUS_.For(n).Get(Engine.Store) == 1;

    /// <summary>The mother wears the outfit on show, when it is hers (unlocked).</summary>
    private void WearOutfit()
    {
        // A locked outfit can be on show through browsing, so this test keeps it from being saved
        // as worn.
        if (!OutfitUnlocked(outfit)) return;
        SavedKeys.CURRENT_MOM_OUTFIT.Set(Engine.Store, outfit);
        mother?.Set_mesh();
    }

    private bool BuyAccessory()
    {
        if (Accessory() is not { } card) return false;
        var item = AccessoryItem();
        if (card.IsBought) return true;
        card.Buy_item(item?.Price ?? 0);
        foreach (var l in looks) l?.Show();
        // Buy_item returns nothing, so the unlock is read again to learn whether the purchase went
        // through.
        return card.IsBought;
    }

    private void Browse(int by)
    {
        switch (shelf)
        {
            case HatsShelf: if (Hats() is { } h) { if (by > 0) h.NextHat(); else h.PreviousHat(); } break;
            case GlassesShelf: if (Glasses() is { } g) { if (by > 0) g.NextGlasses(); else g.PreviousGlasses(); } break;
            case OutfitsShelf:
                // Wraps at both ends: with four outfits, one step back from 0 gives 3. The saved
                // outfit stays untouched until WearOutfit.
                outfit = WardrobeCarousel.Step(outfit, by, WardrobeCatalog.Outfits.Length);
                mother?.Preview(outfit);
                break;
            default:
                int count = shelf == HairShelf ? hairStyles.Length : collars.Length;
                accessory = WardrobeCarousel.Step(accessory, by, count);
                break;
        }
        Refresh();
    }

    /// <summary>Shows the card of the item on show with its state.</summary>
    public void Refresh()
    {
        bool carousel = shelf is HatsShelf or GlassesShelf or OutfitsShelf;
        var shownCards = shelf == HairShelf ? hairStyles : collars;
        // At most one accessory card is active across both arrays, and none while the shared item
        // card is in use.
        for (int i = 0; i < collars.Length; i++) collars[i]?.Owner.SetActive(!carousel && shelf == CollarsShelf && i == accessory);
        for (int i = 0; i < hairStyles.Length; i++) hairStyles[i]?.Owner.SetActive(!carousel && shelf == HairShelf && i == accessory);
        itemCard?.SetActive(carousel);
        if (!carousel)
        {
            // An accessory card offers wear (its child 4) only once bought.
            if (Accessory() is { } card && card.Owner.ChildCount > 4) card.Owner.GetChild(4).SetActive(card.IsBought);
            return;
        }

        WardrobeCatalog.Item item;
        bool worn;
        if (shelf == HatsShelf && Hats() is { } h)
        {
            item = WardrobeCatalog.Hats[WardrobeCarousel.Clamp(h.currentHat, WardrobeCatalog.Hats.Length)];
            h.SetUI(null, null, lockImage, lockButton, selectButton, buyButton, priceBar);
            worn = SavedKeys.CURRENT_HAT_.For(character).Get(Engine.Store) == h.currentHat;
        }
        else if (shelf == GlassesShelf && Glasses() is { } g)
        {
            item = WardrobeCatalog.Glasses[WardrobeCarousel.Clamp(g.currentGlasses, WardrobeCatalog.Glasses.Length)];
            g.SetUI(null, null, lockImage, lockButton, selectButton, buyButton, priceBar);
            worn = SavedKeys.CURRENT_GLASSES_.For(character).Get(Engine.Store) == g.currentGlasses;
        }
        else if (shelf == OutfitsShelf)
        {
            var o = WardrobeCatalog.Outfits[WardrobeCarousel.Clamp(outfit, WardrobeCatalog.Outfits.Length)];
            item = new WardrobeCatalog.Item(o.Name, o.Price);
            WardrobeCarousel.SetUI(OutfitUnlocked(outfit), lockImage, lockButton, selectButton, buyButton, priceBar);
            worn = SavedKeys.CURRENT_MOM_OUTFIT.Get(Engine.Store) == outfit;
        }
        else return;
        if (itemName is not null) itemName.Value = item.Name;
        if (itemPrice is not null) itemPrice.Value = item.Price.ToString(CultureInfo.InvariantCulture);
        // SetUI has just switched the select button on for an unlocked item, so its state serves
        // as the lock answer for all three shelves. It must be read before the button is hidden
        // below.
        bool unlocked = selectButton?.ActiveSelf ?? false;
        wornMark?.SetActive(unlocked && worn);
        // A worn item shows the mark in place of the select button; an unlocked but unworn one
        // keeps the button.
        if (unlocked && worn) selectButton?.SetActive(false);
    }

    private Hats_list? Hats() => character < hatLists.Length ? hatLists[character] : null;

    private Glasses_list? Glasses() => character < glassesLists.Length ? glassesLists[character] : null;

    private accessory_selection? Accessory()
    {
        var cards = shelf == HairShelf ? hairStyles : collars;
        // An accessory number past the end gives no card, since ChooseShelf limits the saved
        // number only from below.
        return accessory < cards.Length ? cards[accessory] : null;
    }

    private WardrobeCatalog.Accessory? AccessoryItem() =>
        shelf == HairShelf ? WardrobeCatalog.Hair(accessory) : WardrobeCatalog.Collar(accessory);

    private static void Highlight(SceneObject? tab, bool on)
    {
        if (tab is null) return;
        tab.Transform.LocalScale = on ? new System.Numerics.Vector3(1.08f, 1.08f, 1f) : System.Numerics.Vector3.One;
        // A tab without an Image still changes size, only its fading is skipped.
        if (tab.GetComponent<Image>() is { } image) image.Alpha = on ? 1f : 0.6f;
    }
}
