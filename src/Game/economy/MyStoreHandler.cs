using Pawsville.Engine.Core;

namespace Pawsville.Game.economy;

/// <summary>
/// The store handler: keeps the separate coin balance "totalCoins_Earned" that the daily bonus
/// credits, and answers the scenes' questions about per-level rewards and product prices. It
/// survives scene loads; the first one created wins and later copies remove themselves.
/// </summary>
public class MyStoreHandler : Component
{
    /// <summary>The registered store, reached by the daily bonus.</summary>
    public static MyStoreHandler? myStoreInstance;

    /// <summary>The value written last by <see cref="setTotalCoins"/>.</summary>
    public int totalCoins;

    /// <summary>Coins per level, indexed by level number (scene data).</summary>
    public int[] totalRewardsPerLevel = [];

    /// <summary>Price per product, indexed by product number (scene data).</summary>
    public int[] costOfProduct = [];

    protected override void OnCreate()
    {
        if (myStoreInstance is null || myStoreInstance.IsDestroyed)
            myStoreInstance = this;
        else if (myStoreInstance != this)
            Engine.Destroy(Owner);
        Engine.KeepAlive(Owner);
    }

    /// <summary>The saved store balance (0 when absent).</summary>
    public int getTotalCoins() => SavedKeys.totalCoins_Earned.Get(Engine.Store);

    /// <summary>Remembers and saves a new store balance.</summary>
    public void setTotalCoins(int temp)
    {
        totalCoins = temp;
        SavedKeys.totalCoins_Earned.Set(Engine.Store, temp);
    }

    /// <summary>Coins paid for a level; 0 for a level the table does not list.</summary>
    public int assignCoinsPerLevel(int levelNumber) => Lookup(totalRewardsPerLevel, levelNumber, "totalRewardsPerLevel");

    /// <summary>Price of a product; 0 for a product the table does not list.</summary>
    public int returnCostOfProduct(int productNumber) => Lookup(costOfProduct, productNumber, "costOfProduct");

    /// <summary>Whether the store balance covers the product's price; false for an unknown product.</summary>
    public bool returnCheckTotalCoinsForProduct(int productNumber)
    {
        if (!InTable(costOfProduct, productNumber))
        {
            Engine.Log.Warn($"MyStoreHandler: no product {productNumber} in costOfProduct.");
            return false;
        }
        return getTotalCoins() >= costOfProduct[productNumber];
    }

    /// <summary>The same test as <see cref="returnCheckTotalCoinsForProduct"/>; nothing is deducted.</summary>
    public bool buyProduct(int productNumber) => returnCheckTotalCoinsForProduct(productNumber);

    private int Lookup(int[] table, int index, string tableName)
    {
        if (InTable(table, index)) return table[index];
        Engine.Log.Warn($"MyStoreHandler: no entry {index} in {tableName}.");
        return 0;
    }

    private static bool InTable(int[]? table, int index) => table is not null && index >= 0 && index < table.Length;
}
