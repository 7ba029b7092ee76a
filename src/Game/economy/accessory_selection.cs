using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.economy;

/// <summary>
/// One accessory or hair style card of the dress-up room: bought once with coins (saved as
/// "unlock_accessory" + category + number), then worn with select. Children 1, 2 and 3 of the card
/// are its lock, price and buy visuals. Wearing one paints the character's parts and is saved, so the
/// levels show it too.
/// </summary>
public class accessory_selection : Component
{
    /// <summary>The renderers whose look changes.</summary>
    public ShapeRenderer?[] _mat = [];

    /// <summary>The picture each renderer gets (null: a plain colour).</summary>
    public string?[] _tex = [];

    /// <summary>Shown when the coins are short.</summary>
    public SceneObject? watch_video;
    public int accessory_num;
    public int accessory_cat;
    public bool isHair;

    /// <summary>The hair colour (with <see cref="isHair"/>).</summary>
    public Vector4 color = Vector4.One;

    /// <summary>The hair's glow, drawn as a lighter colour (with <see cref="isHair"/>).</summary>
    public Vector4 emission_color = Vector4.Zero;

    public bool IsBought => SavedKeys.unlock_accessory.Get(Engine.Store, Engine.Log, accessory_cat, accessory_num) == 1;

    protected override void OnEnable()
    {
        if (IsBought) HideLock();
    }

    /// <summary>Button handler: buys and wears the accessory; with too few coins only the video offer shows.</summary>
    public void Buy_item(int price)
    {
        var store = Engine.Store;
        if (IsBought)
        {
            Select_button();
            return;
        }
        if (SavedKeys.total_coins.Get(store) < price)
        {
            watch_video?.SetActive(true);
            return;
        }
        // The unlock is saved before the coins are taken: a run ended in between never loses coins.
        if (!SavedKeys.unlock_accessory.Set(store, Engine.Log, accessory_cat, accessory_num, 1)) return;
        HideLock();
        Apply();
        SavedKeys.total_coins.Add(store, -price);
        coins_handler._instance?.Update_coins();
    }

    /// <summary>Button handler: wears the accessory without any cost or lock test.</summary>
    public void Select_button() => Apply();

    private void Apply()
    {
        WardrobeLook.Paint(_mat, _tex, isHair, color, emission_color);
        SavedKeys.CURRENT_ACCESSORY_.For(accessory_cat).Set(Engine.Store, accessory_num + 1);
    }

    private void HideLock()
    {
        for (int i = 1; i <= 3 && i < Owner.ChildCount; i++) Owner.GetChild(i).SetActive(false);
    }
}
