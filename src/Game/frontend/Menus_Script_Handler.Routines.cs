using Pawsville.Engine.Routines;
using Pawsville.Game.content;

namespace Pawsville.Game.frontend;

// The menu's timed routines: the two loading screens and the hourly-bonus chest.
public partial class Menus_Script_Handler
{
    private const string BannerLogLine = "Banner Call Sent Now Show Ad = Banner";

    /// <summary>Opens the hourly-bonus chest when the countdown is over; with time left it only clicks.</summary>
    public void GiveHourlyBonus()
    {
        button_sound();
        if (HourlyBonusSecondsLeft() > 0) return;
        openChestDialog?.SetActive(true);
        StartRoutine(OpenChest(), "GiveHourlyBonus");
    }

    /// <summary>The gameplay loading screen for 3 s (real time), an interstitial, then the gameplay scene.</summary>
    private IEnumerator<object?> GameplayLoading()
    {
        Engine.Log.Info(BannerLogLine);
        canvas1?.SetActive(false);
        canvas2?.SetActive(true);
        loadingScreenObject?.SetActive(true);
        yield return Wait.UnscaledSeconds(3);
        CSUtility.Instance?.ShowInterestitial();
        Engine.Scenes.LoadScene(GameScenes.Gameplay);
    }

    /// <summary>The menu's own loading screen for 4 s (real time) at start, then the menu with its backdrop.</summary>
    private IEnumerator<object?> MenuLoading()
    {
        Engine.Log.Info(BannerLogLine);
        canvas1?.SetActive(false);
        canvas2?.SetActive(true);
        loadingScreenObject?.SetActive(true);
        if (main_menu_3d is null) Engine.Log.Warn("Menus_Script_Handler: the menu has no 3D backdrop.");
        main_menu_3d?.SetActive(false);
        yield return Wait.UnscaledSeconds(4);
        canvas1?.SetActive(true);
        canvas2?.SetActive(false);
        loadingScreenObject?.SetActive(false);
        main_menu_3d?.SetActive(true);
    }

    private IEnumerator<object?> OpenChest()
    {
        yield return Wait.UnscaledSeconds(0.1);
        chectOpenSound?.Play();
        yield return Wait.UnscaledSeconds(1);
        if (chestParticles is not null)
        {
            chestParticles.SetActive(true);
            chestParticles.GetComponent<ParticleBurst>()?.Play();
        }
        yield return Wait.UnscaledSeconds(1);
        hourlyBonusDialog?.SetActive(true);
        openChestDialog?.SetActive(false);
        chestParticles?.SetActive(false);
    }

    /// <summary>
    /// Seconds left on the hourly bonus countdown: one hour after the saved last collection; 0 (or
    /// less) when the hour is over or no collection was saved yet.
    /// </summary>
    private double HourlyBonusSecondsLeft()
    {
        var clock = Engine.Clock;
        if (!SavedKeys.HOURLY_BONUS_LAST_TIME_.TryGet(Engine.Store, out var last, clock.TimeZone)) return 0;
        return (last.AddHours(1) - clock.Now).TotalSeconds;
    }
}
