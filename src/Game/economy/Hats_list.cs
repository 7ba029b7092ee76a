using Pawsville.Engine.Core;

namespace Pawsville.Game.economy;

/// <summary>
/// The hats carousel of one character in the dress-up room: browse with next and previous, wear
/// an unlocked one with select (saved per character), or buy a locked one with coins. Back drops
/// the preview and shows the hat that is worn.
/// </summary>
public class Hats_list : Component
{
    public static Hats_list? instance;

    /// <summary>The character number the choice is saved for.</summary>
    public int catID;
    public SceneObject?[] Hats = [];
    public int currentHat;

    protected override void OnEnable()
    {
        instance = this;
        ShowHat(WardrobeCarousel.Clamp(SavedKeys.CURRENT_HAT_.For(catID).Get(Engine.Store), Hats.Length));
    }

    public void ShowHat(int hatID)
    {
        currentHat = hatID;
        WardrobeCarousel.Show(Hats, hatID);
    }

    public int NextHat()
    {
        ShowHat(WardrobeCarousel.Step(currentHat, 1, Hats.Length));
        return currentHat;
    }

    public int PreviousHat()
    {
        ShowHat(WardrobeCarousel.Step(currentHat, -1, Hats.Length));
        return currentHat;
    }

    /// <summary>The hat on show is unlocked (the first two are, until a save says otherwise).</summary>
    public bool isUnlocked() => SavedKeys.HAT_UNLOCK_STATUS_.For(currentHat).Get(Engine.Store) == 1;

    /// <summary>Wears the hat on show; a locked one is not worn.</summary>
    public void SelectHat()
    {
        if (!isUnlocked()) return;
        SavedKeys.CURRENT_HAT_.For(catID).Set(Engine.Store, currentHat);
    }

    /// <summary>Back to the hat that is worn.</summary>
    public void Back_Hats() => ShowHat(WardrobeCarousel.Clamp(SavedKeys.CURRENT_HAT_.For(catID).Get(Engine.Store), Hats.Length));

    /// <summary>Buys the hat on show for <paramref name="price"/> coins; false when the coins are short.</summary>
    public bool BuyHat(int price) => WardrobeCarousel.Buy(Engine, SavedKeys.HAT_UNLOCK_STATUS_.For(currentHat), price);

    public void SetUI(SceneObject? nextButton, SceneObject? previousButton, SceneObject? lockImage, SceneObject? lockbutton,
        SceneObject? Selectbutton, SceneObject? buyButton, SceneObject? priceBar) =>
        WardrobeCarousel.SetUI(isUnlocked(), lockImage, lockbutton, Selectbutton, buyButton, priceBar);
}
