using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game;

// The cross-promotion interstitial: the hub's panel shows the next promotion's image, counts
// 3 s (unscaled) down to its close button, and opens the promoted game's store page on a tap.
public partial class CSUtility
{
    /// <summary>Seconds before the panel's close button shows.</summary>
    public const int CPCloseSeconds = 3;

    /// <summary>The cross-promotion interstitial panel.</summary>
    public SceneObject? CPInter;

    /// <summary>The image showing the promotion.</summary>
    public Image? CPImage;

    /// <summary>The object whose button opens the promotion.</summary>
    public SceneObject? CPImageClickable;

    /// <summary>The close button's visual, shown when the countdown ends.</summary>
    public SceneObject? crossImage;

    /// <summary>The countdown badge.</summary>
    public SceneObject? CrossAdTimer;

    /// <summary>The countdown's text.</summary>
    public Text? timerText;

    /// <summary>The close button.</summary>
    public Button? CPAdClose;

    internal int CpInterIndex;
    internal int timer;
    internal bool CPisBeingShown;

    /// <summary>The cross-promotion step of the interstitial sequence; falls back to a regular interstitial when it cannot show.</summary>
    internal void showCPAd()
    {
        log("Trying to Show CP Ad.");
        if (interCPFinalData.Count == 0 || !EnableCrossPromo || !CPDataReady)
        {
            log("There no Data for CP or CP is Disabled. Stoping execution ");
            CPFailed();
            return;
        }
        if (CPisBeingShown)
        {
            log("CP is already on screen.");
            return;
        }
        if (CpInterIndex < 0 || CpInterIndex >= interCPFinalData.Count) CpInterIndex = 0;
        var entry = interCPFinalData[CpInterIndex];
        if (entry.mTexture is null)
        {
            log("Cannot Show CP. Texture is Null.");
            CPFailed();
            return;
        }
        TakeBannersOff();
        if (CPImage is not null) CPImage.PictureName = entry.mTexture.Name;
        crossImage?.SetActive(false);
        CPInter?.SetActive(true);
        onAdCPShown();
    }

    private void CPFailed()
    {
        cpHasFailed = true;
        ShowInterestitial();
    }

    internal void onAdCPShown()
    {
        timer = CPCloseSeconds;
        ShowTimer();
        CrossAdTimer?.SetActive(true);
        // One countdown at a time, whatever an earlier panel left running.
        StopRoutine(nameof(startAdCloseTimer));
        StartRoutine(startAdCloseTimer(), nameof(startAdCloseTimer));
        CPisBeingShown = true;
        if (CpInterIndex < interCPFinalData.Count) logSimpleEvent("CP_Inter_" + interCPFinalData[CpInterIndex].id + "_Shown");
        Engine.Audio.Paused = true;
        lastAdShownTime = Engine.Clock.UtcNow;
    }

    /// <summary>Counts the close button in, one unscaled second at a time, so it comes also while the game is paused.</summary>
    internal IEnumerator<object?> startAdCloseTimer()
    {
        while (timer > 0)
        {
            yield return Wait.UnscaledSeconds(1);
            timer--;
            ShowTimer();
        }
        CrossAdTimer?.SetActive(false);
        crossImage?.SetActive(true);
    }

    private void ShowTimer()
    {
        if (timerText is not null) timerText.Value = timer.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The panel's close button: the panel goes, the next promotion is lined up, banners and audio come back.</summary>
    public void onCPAdClosed()
    {
        if (!CPisBeingShown) return;
        CPInter?.SetActive(false);
        StopRoutine(nameof(startAdCloseTimer));
        CpInterIndex++;
        if (CpInterIndex >= interCPFinalData.Count) CpInterIndex = 0;
        CPisBeingShown = false;
        PutBannersBack();
        Engine.Audio.Paused = false;
    }

    /// <summary>A tap on the promotion: its store page opens and the panel closes.</summary>
    public void onAdCPClicked()
    {
        if (!CPisBeingShown) return;
        CPInter?.SetActive(false);
        if (CpInterIndex < interCPFinalData.Count)
        {
            var entry = interCPFinalData[CpInterIndex];
            logSimpleEvent("CP_Inter_" + entry.id + "_Clicked");
            Engine.Platform.Urls.Open(entry.getLink());
        }
        onCPAdClosed();
    }
}
