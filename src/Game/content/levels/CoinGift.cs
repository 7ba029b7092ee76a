using Pawsville.Engine.Core;
using Pawsville.Game.economy;

namespace Pawsville.Game.content.levels;

/// <summary>Coins handed over in a level (a budget to spend in its shop): paid once, when the object first comes on.</summary>
public sealed class CoinGift : Component
{
    public int coins;
    private bool _paid;

    protected override void OnEnable()
    {
        if (_paid) return;
        _paid = true;
        SavedKeys.total_coins.Add(Engine.Store, coins);
        coins_handler._instance?.Update_coins();
    }
}
