#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.level;

/// <summary>
/// The pet runner's revive offer, on the level controller's revive panel: a rewarded ad continues
/// the run with half health at normal speed; declining fails the level. The ad's reward comes back
/// from the services hub in a frame after the ad closed.
/// </summary>
public sealed class Revive_Handler : Component
{
    /// <summary>Health the pet gets back on a revive.</summary>
    public const int ReviveHealth = 50;

    /// <summary>Revive button: asks the hub for a rewarded ad; a revive follows when it is watched to the reward.</summary>
    public void Show_Rewarded_ad() => CSUtility.Instance?.showRewardedVideoAds(RewardedVideoComplete, null);

    /// <summary>The rewarded ad was watched to its reward.</summary>
    public void RewardedVideoComplete() => Revive_Now();

    /// <summary>Closes the offer, restores the game's speed and gives the pet half its health back.</summary>
    public void Revive_Now()
    {
        Gameplay_Script_Handler.Live?.Revive_panel?.SetActive(false);
        Engine.Time.TimeScale = 1f;
        if (Health_Handler.Live is not { } health) return;
        health.Health += ReviveHealth;
        if (health.Health_filler is { } bar) bar.FillAmount = 0.5f;
    }

    /// <summary>
    /// Decline button: the level fails 2 s later, at normal speed. The pet is out of the run from now
    /// on, so a hurdle in those 2 s cannot bring the offer back and stop the game again.
    /// </summary>
    public void Not_now()
    {
        if (Health_Handler.Live is { } health) health.Enabled = false;
        var gsh = Gameplay_Script_Handler.Live;
        gsh?.level_fail_dailoug(2f);
        Engine.Time.TimeScale = 1f;
        gsh?.Revive_panel?.SetActive(false);
    }
}
