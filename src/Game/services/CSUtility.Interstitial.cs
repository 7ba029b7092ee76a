using Pawsville.Services;

namespace Pawsville.Game;

// The interstitial: loaded at ads initialization and after each one closes, falling back
// through the tiers; shown in a sequence that gives the cross-promotion every CrossPromoCount-th turn.
public partial class CSUtility
{
    internal int adCounter;
    internal bool cpHasFailed;

    /// <summary>Asks for a new interstitial; the one held is destroyed (and stays held until the new one loads).</summary>
    internal void loadInterestitials()
    {
        interstitial?.Destroy();
        if (Advertising is not { } ads) return;
        var id = _inter.PickUnitId(UseTrippleIDs, (InterestitialIdHigh, InterestitialIdMed, InterestitialIdLow));
        Interrequest = ConsentRequest();
        ads.LoadInterstitial(id, Interrequest, InterLoadHandler);
    }

    private void InterLoadHandler(IInterstitialAd? ad, AdError? error) =>
        OnFullScreenAdLoad(_inter, ad, error, AdFormatLines.InterstitialEvents, loadInterestitials);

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
                _inter.Restart();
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
            _inter.Restart();
            showCPAd();
            loadInterestitials();
            return;
        }

        log("InterAd is Null or No InterAd availebl at the moment.");
        showCPAd();
    }
}
