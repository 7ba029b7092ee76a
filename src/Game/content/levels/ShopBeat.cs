using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// While a shop panel is open the gameplay buttons are away but the coin balance stays in sight:
/// the shop's coins fly from it and it counts down as they are spent.
/// </summary>
public sealed class ShopBeat : Component
{
    public Inventory_Script? shop;

    protected override void OnEnable()
    {
        Gameplay_Script_Handler.Live?.hide_all_game_play_buttons();
        if (coins_handler._instance is { IsDestroyed: false } coins)
        {
            coins.Owner.Parent?.SetActive(true);
            if (shop is not null) shop.mainCoinsPosition = coins.Owner.GetUiRect();
            coins.Update_coins();
        }
    }

    protected override void OnDisable()
    {
        if (Owner.ActiveSelf) return;
        Gameplay_Script_Handler.Live?.show_all_game_play_buttons();
    }
}
