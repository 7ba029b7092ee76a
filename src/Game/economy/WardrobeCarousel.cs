using Pawsville.Engine.Core;

namespace Pawsville.Game.economy;

/// <summary>What the hat and glasses carousels share: one item on show at a time, wrapping browse, the lock and buy controls.</summary>
public static class WardrobeCarousel
{
    /// <summary>Shows item <paramref name="index"/> and hides the others.</summary>
    public static void Show(SceneObject?[] items, int index)
    {
        for (int i = 0; i < items.Length; i++) items[i]?.SetActive(i == index);
    }

    /// <summary>The index one step on, wrapping at both ends; 0 for an empty list.</summary>
    public static int Step(int index, int by, int count) => count == 0 ? 0 : ((index + by) % count + count) % count;

    /// <summary>A saved index kept inside the list (a damaged or stale value shows item 0).</summary>
    public static int Clamp(int index, int count) => index >= 0 && index < count ? index : 0;

    /// <summary>Locked: the lock, its button, the buy button and the price are on; unlocked: the select button is.</summary>
    public static void SetUI(bool unlocked, SceneObject? lockImage, SceneObject? lockbutton, SceneObject? Selectbutton,
        SceneObject? buyButton, SceneObject? priceBar)
    {
        lockImage?.SetActive(!unlocked);
        lockbutton?.SetActive(!unlocked);
        buyButton?.SetActive(!unlocked);
        priceBar?.SetActive(!unlocked);
        Selectbutton?.SetActive(unlocked);
    }

    /// <summary>
    /// Buys a locked item for coins: the unlock is saved before the coins are taken, so a run ended in
    /// between never loses coins. False (nothing changes) when the balance is short.
    /// </summary>
    public static bool Buy(Engine.GameEngine engine, IntKey unlockKey, int price)
    {
        var store = engine.Store;
        if (unlockKey.IsOne(store)) return true;
        if (price < 0 || SavedKeys.total_coins.Get(store) < price) return false;
        unlockKey.Set(store, 1);
        SavedKeys.total_coins.Add(store, -price);
        coins_handler._instance?.Update_coins();
        return true;
    }
}
