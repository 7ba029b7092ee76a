using Pawsville.Engine.Core;
using Pawsville.Game.economy;
using Pawsville.Game.presentation;

namespace Pawsville.Game.frontend;

/// <summary>
/// The collect button of the hourly-bonus dialog: pays the bonus coins, saves the moment of the
/// collection (which starts the next hour's countdown) and closes the dialog.
/// </summary>
public class HourlyBonusCollect : Component
{
    /// <summary>Coins paid per hourly bonus.</summary>
    public int coins = 200;

    /// <summary>The dialog closed after collecting.</summary>
    public SceneObject? dialog;

    public void Collect()
    {
        SoundManager_Script._instance?.cashAddupSound();
        var store = Engine.Store;
        SavedKeys.total_coins.Add(store, coins);
        SavedKeys.HOURLY_BONUS_LAST_TIME_.Set(store, Engine.Clock.Now, Engine.Clock.TimeZone);
        coins_handler._instance?.Update_coins();
        dialog?.SetActive(false);
    }
}
