using Pawsville.Services;

namespace Pawsville.Game;

// The interstitial: loaded at ads initialization and after each one closes, falling back
// through the tiers; shown in a sequence that gives the cross-promotion every CrossPromoCount-th turn.
public partial class CSUtility
{
    internal InterstitialAd? interstitial;
    internal int currrentInterID = 1;
    internal int adCounter;
    internal bool cpHasFailed;
    internal AdRequest? Interrequest;

    /// <summary>Asks for a new interstitial; the one held is destroyed (and stays held until the new one loads).</summary>
    internal void loadInterestitials()
    {
        interstitial?.Destroy();
        if (Advertising is not { } ads) return;
        var id = PickUnitId(ref currrentInterID, InterestitialIdHigh, InterestitialIdMed, InterestitialIdLow);
        Interrequest = ConsentRequest();
        ads.LoadInterstitial(id, Interrequest, InterLoadHandler);
    }

    private void InterLoadHandler(InterstitialAd? ad, AdError? error)
    {
        if (IsDestroyed) return;
        if (error is not null || ad is null)
        {
            log(error is not null
                ? "InterHandleFailedToReceiveAd event received with message: " + error.Message
                : "InterHandleFailedToReceiveAd event received");
            InterTierFallback();
            return;
        }
        interstitial = ad;
        log("InterHandleAdLoaded event received");
        ad.Opened += () =>
        {
            lastAdShownTime = Engine.Clock.UtcNow;
            AdShowingAtTheMoment = true;
            log("InterHandleAdOpened event received");
        };
        ad.Closed += () =>
        {
            lastAdShownTime = Engine.Clock.UtcNow;
            currrentInterID = 1;
            loadInterestitials();
            AdShowingAtTheMoment = false;
            log("InterHandleAdClosed event received");
        };
        ad.ImpressionRecorded += () => log("InterHandleAdImpressionRecorded event received");
        ad.Clicked += () => log("InterHandleAdClicked event received");
        ad.FailedToShow += e => log("InterHandleAdFailedToShow event received with message: " + e.Message);
        ad.Paid += v => log("InterHandleAdPaid event received: " + v.CurrencyCode + " " + v.Value);
    }

    private void InterTierFallback()
    {
        if (!UseTrippleIDs)
        {
            log("Tripple IDs not enabled. Cannot move Forward.");
            return;
        }
        log("Starting Tripple Ads Configuration.");
        currrentInterID++;
        if (currrentInterID > 3)
        {
            currrentInterID = 1;
            log("Tried 3 Inters, None Available.");
            log("Not Loading Inters Any More.");
            logSimpleEvent("SDK_3_InterFailtoLoad");
            return;
        }
        loadInterestitials();
        log("Loading Inter No." + currrentInterID);
    }

    /// <summary>An interstitial, or the cross-promotion interstitial in its turn, subject to the initialization and time gates.</summary>
    public void ShowInterestitial()
    {
        if (!AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        if (!canShowInterBecauseOfTimeCheck)
        {
            log("Cannot Show Ads because of time.");
            return;
        }

        if (cpHasFailed)
        {
            cpHasFailed = false;
            log("CP has Failed trying to show other Ad");
            if (interstitial is { } ready && ready.CanShowAd())
            {
                ready.Show();
                adCounter++;
            }
            else
            {
                log("Inter Ad Failed to Show.");
                currrentInterID = 1;
                loadInterestitials();
            }
            return;
        }

        if (interstitial is { } held)
        {
            // A period of 0 never gives the cross-promotion a turn.
            if (EnableCrossPromo && adCounter > 0 && CrossPromoCount != 0 && adCounter % CrossPromoCount == 0)
            {
                showCPAd();
                adCounter = 0;
                return;
            }
            if (held.CanShowAd())
            {
                held.Show();
                adCounter++;
                return;
            }
            currrentInterID = 1;
            showCPAd();
            loadInterestitials();
            return;
        }

        log("InterAd is Null or No InterAd availebl at the moment.");
        showCPAd();
    }
}
