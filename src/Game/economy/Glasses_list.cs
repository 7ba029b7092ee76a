using Pawsville.Engine.Core;

namespace Pawsville.Game.economy;

/// <summary>
/// The glasses carousel of one character in the dress-up room: browse with next and previous, wear
/// an unlocked one with select (saved per character), or buy a locked one with coins. Back drops
/// the preview and shows the glasses that is worn.
/// </summary>
public class Glasses_list : Component
{
    public static Glasses_list? instance;

    /// <summary>The character number the choice is saved for.</summary>
    public int catID;
    public SceneObject?[] Glasses = [];
    public int currentGlasses;

    protected override void OnEnable()
    {
        instance = this;
        ShowGlasses(WardrobeCarousel.Clamp(SavedKeys.CURRENT_GLASSES_.For(catID).Get(Engine.Store), Glasses.Length));
    }

    public void ShowGlasses(int GlassesID)
    {
        currentGlasses = GlassesID;
        WardrobeCarousel.Show(Glasses, GlassesID);
    }

    public int NextGlasses()
    {
        ShowGlasses(WardrobeCarousel.Step(currentGlasses, 1, Glasses.Length));
        return currentGlasses;
    }

    public int PreviousGlasses()
    {
        ShowGlasses(WardrobeCarousel.Step(currentGlasses, -1, Glasses.Length));
        return currentGlasses;
    }

    /// <summary>The glasses on show is unlocked (the first two are, until a save says otherwise).</summary>
    public bool isUnlocked() => SavedKeys.GLASSES_UNLOCK_STATUS_.For(currentGlasses).Get(Engine.Store) == 1;

    /// <summary>Wears the glasses on show; a locked one is not worn.</summary>
    public void SelectGlassed()
    {
        if (!isUnlocked()) return;
        SavedKeys.CURRENT_GLASSES_.For(catID).Set(Engine.Store, currentGlasses);
    }

    /// <summary>Back to the glasses that is worn.</summary>
    public void Back_glasses() => ShowGlasses(WardrobeCarousel.Clamp(SavedKeys.CURRENT_GLASSES_.For(catID).Get(Engine.Store), Glasses.Length));

    /// <summary>Buys the glasses on show for <paramref name="price"/> coins; false when the coins are short.</summary>
    public bool BuyGlasses(int price) => WardrobeCarousel.Buy(Engine, SavedKeys.GLASSES_UNLOCK_STATUS_.For(currentGlasses), price);

    public void SetUI(SceneObject? nextButton, SceneObject? previousButton, SceneObject? lockImage, SceneObject? lockbutton,
        SceneObject? Selectbutton, SceneObject? buyButton, SceneObject? priceBar) =>
        WardrobeCarousel.SetUI(isUnlocked(), lockImage, lockbutton, Selectbutton, buyButton, priceBar);
}
