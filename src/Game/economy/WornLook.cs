using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.economy;

/// <summary>
/// What a character wears, shown on its model wherever it appears (the levels, the menu's rug): the
/// saved hat, glasses, collar pattern and hair colour of its character number.
/// </summary>
public class WornLook : Component
{
    public int catID;
    public SceneObject?[] hats = [];
    public SceneObject?[] glasses = [];
    public ShapeRenderer? collar;
    public ShapeRenderer? tuft;

    protected override void OnEnable() => Show();

    /// <summary>Shows the saved choices again (after the dress-up room changed them).</summary>
    public void Show()
    {
        var store = Engine.Store;
        WardrobeCarousel.Show(hats, WardrobeCarousel.Clamp(SavedKeys.CURRENT_HAT_.For(catID).Get(store), hats.Length));
        WardrobeCarousel.Show(glasses, WardrobeCarousel.Clamp(SavedKeys.CURRENT_GLASSES_.For(catID).Get(store), glasses.Length));
        int pattern = SavedKeys.CURRENT_ACCESSORY_.For(WardrobeCatalog.CollarCategory).Get(store) - 1;
        if (collar is not null)
            collar.Material = collar.Material with { PictureName = WardrobeCatalog.Collar(pattern)?.Picture };
        int hair = SavedKeys.CURRENT_ACCESSORY_.For(WardrobeCatalog.HairCategory).Get(store) - 1;
        if (tuft is not null)
        {
            var style = WardrobeCatalog.Hair(hair);
            tuft.Owner.SetActive(style is not null);
            if (style is not null) tuft.Material = tuft.Material with { Color = style.Color };
        }
    }
}
