using System.Collections;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>Coins paid for every completed level, replays included.</summary>
    public const int CompletionCoins = 100;

    /// <summary>Coins paid when the rewarded offer is watched to its reward.</summary>
    public const int RewardedOfferCoins = 500;

    /// <summary>Seconds the offer dialog counts down before the rewarded ad is asked for.</summary>
    public const int OfferCountdownFrom = 5;

    /// <summary>
    /// Ends the level as completed after <paramref name="delay"/> seconds of game time, unless the level has
    /// ended by then. Pays the coins, unlocks the next level when the newest one was completed, slows the
    /// game and offers the rewarded ad after a countdown.
    /// </summary>
    public void level_complete_dailoug(float delay) => StartRoutine(CompleteRoutine(delay), "level_complete_dailoug");

    /// <summary>Ends the level as failed after <paramref name="delay"/> seconds of game time, unless it has ended by then.</summary>
    public void level_fail_dailoug(float delay) => StartRoutine(FailRoutine(delay), "level_fail_dailoug");

    private IEnumerator CompleteRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (level_complete_or_fail_event) yield break;

        level_complete_or_fail_event = true;
        HideBanner();
        // A task line still sliding in or shown would stay over the end panel.
        Secondary_Task_dialogue?.SetActive(false);
        level_complete?.SetActive(true);
        CurrentLevelObject?.SetActive(false);

        LogEvent("Level_Completed_mode" + mode_num + "_" + selectedLevel_Pref);

        var store = Engine.Store;
        SavedKeys.total_coins.Add(store, CompletionCoins);
        RefreshCoins();

        UnlockAfterCompletion();

        Engine.Platform.Vibration.Vibrate();
        StopMusic();
        PlayJingle(complete: true);

        StartRoutine(SlowDownThenOffer(), "SlowDownThenOffer");
    }

    /// <summary>
    /// Raises the unlock count when the level just completed is the newest unlocked one. Also applies the
    /// mode-opening flags that earlier saves may carry under the unnumbered "Selected_level_Mode" key.
    /// </summary>
    private void UnlockAfterCompletion()
    {
        var store = Engine.Store;
        var unlocked = SavedKeys.unlockLevel_mode.For(mode_num);
        if (SavedKeys.Selected_level_Mode.For(mode_num).Get(store, 1) != unlocked.Get(store)) return;

        int unnumbered = SavedKeys.Selected_level_Mode_unnumbered.Get(store);
        if (mode_num == 1 && unnumbered == 6) SavedKeys.unlockmode2.Set(store, 1);
        if (mode_num == 2 && unnumbered == 5) SavedKeys.unlockmode3.Set(store, 1);

        unlocked.Set(store, unlocked.Get(store) + 1);
    }

    private IEnumerator SlowDownThenOffer()
    {
        Engine.Time.TimeScale = SlowTimeScale;
        yield return Wait.UnscaledSeconds(1);
        StartRoutine(OfferRoutine(), "OfferRoutine");
    }

    /// <summary>Counts 5 to 1 on the offer dialog in real time, then asks for the rewarded interstitial unless declined.</summary>
    private IEnumerator OfferRoutine()
    {
        rewarded_interstitial_dialoug?.SetActive(true);
        for (int i = OfferCountdownFrom; i >= 1; i--)
        {
            if (timer_text is not null) timer_text.Value = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.UnscaledSeconds(1);
        }
        if (nothank_bool) yield break;

        ShowRewardedInterstitial();
        rewarded_interstitial_dialoug?.SetActive(false);
        yield return Wait.UnscaledSeconds(1);
        ShowBigBannerBottomRight();
    }

    private IEnumerator FailRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (level_complete_or_fail_event) yield break;

        LogEvent("Level_Failed_mode" + mode_num + "_" + SavedKeys.Selected_level_Mode.For(mode_num).Get(Engine.Store));
        level_complete_or_fail_event = true;

        StopMusic();
        PlayJingle(complete: false);
        Engine.Platform.Vibration.Vibrate();

        Secondary_Task_dialogue?.SetActive(false);
        level_fail?.SetActive(true);
        CurrentLevelObject?.SetActive(false);
    }

    /// <summary>Decline button of the offer dialog: no rewarded ad; the big banner instead.</summary>
    public void nothanks()
    {
        nothank_bool = true;
        rewarded_interstitial_dialoug?.SetActive(false);
        showAds();
    }

    /// <summary>A break in play: marks it and shows the big banner at the bottom right.</summary>
    public void showAds()
    {
        SavedKeys.ChartBoastPart.Set(Engine.Store, 1);
        ShowBigBannerBottomRight();
    }

    /// <summary>The rewarded offer was watched to its reward.</summary>
    public void onRewardGranted()
    {
        SavedKeys.total_coins.Add(Engine.Store, RewardedOfferCoins);
        RefreshCoins();
    }

    /// <summary>The rewarded offer was closed before its reward: nothing is paid.</summary>
    public void onRewardAdDismissedBeforeGrant() { }

    /// <summary>No rewarded interstitial could be shown.</summary>
    public void rewardedInterFailed() => HubLog("Rewarded Inter Failed to Show.");
}
