using Pawsville.Services;

namespace Pawsville.Game;

// The banner and the big banner (a medium rectangle): one view each, replaced on every show,
// falling back through the unit-id tiers when a load fails.
public partial class CSUtility
{
    internal BannerView? SimplebannerView;
    internal int currentBannerID = 1;
    internal bool bannerBeingShown;
    internal AdRequest? SimpleBannerRequest;

    internal BannerView? BigBannerView;
    internal int currentBigBannerID = 1;
    internal AdPosition CurrentBigBannerPosition = AdPosition.BottomLeft;
    internal bool BigbannerBeingShown;
    internal AdRequest? BigBannerRequest;

    /// <summary>A banner at that position until <see cref="hideBanner"/>; asked for before ads initialization, it appears when initialization completes.</summary>
    public void ShowBanner(AdSize adSize, AdPosition bannerPosition, bool isBannerAdaptive)
    {
        if (!AdsSDKInitialized)
        {
            bannerCalledBeforeInit = true;
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        bannerBeingShown = true;
        CurrentSimpleBannerSize = adSize;
        CurrentSimpleBannerPosition = bannerPosition;
        CurrentBannerTypeIsAdaptive = isBannerAdaptive;
        if (CPisBeingShown)
        {
            log("CP Being shown cannot show Banner.");
            return;
        }
        if (Advertising is not { } ads) return;
        if (isBannerAdaptive) CurrentSimpleBannerSize = ads.FullWidthAdaptiveSize();
        if (SimplebannerView is { } old)
        {
            DetachBannerHandlers(old);
            old.Destroy();
        }
        var id = PickUnitId(ref currentBannerID, SimpleBannerIdHigh, SimpleBannerIdMed, SimpleBannerIdLow);
        var view = ads.CreateBannerView(id, CurrentSimpleBannerSize, CurrentSimpleBannerPosition);
        SimplebannerView = view;
        view.Loaded += SimpleHandleOnAdLoaded;
        view.LoadFailed += SimpleHandleOnAdFailedToLoad;
        view.Opened += SimpleHandleOnAdOpened;
        view.Closed += SimpleHandleOnAdClosed;
        SimpleBannerRequest = new AdRequest();
        view.LoadAd(SimpleBannerRequest);
    }

    /// <summary>
    /// Removes the banner. The wish for a banner ends even when no view exists (one asked for
    /// while the cross-promotion is up), so a later full-screen ad does not bring it back.
    /// </summary>
    public void hideBanner()
    {
        bannerBeingShown = false;
        if (SimplebannerView is not { } view) return;
        DetachBannerHandlers(view);
        view.Destroy();
        currentBannerID = 1;
        SimplebannerView = null;
        log("Hiding BannerAds");
    }

    private void DetachBannerHandlers(BannerView view)
    {
        view.Loaded -= SimpleHandleOnAdLoaded;
        view.LoadFailed -= SimpleHandleOnAdFailedToLoad;
        view.Opened -= SimpleHandleOnAdOpened;
        view.Closed -= SimpleHandleOnAdClosed;
    }

    private void SimpleHandleOnAdLoaded() => log("BannerHandleAdLoaded event received");

    private void SimpleHandleOnAdFailedToLoad(AdError args)
    {
        log("BannerHandleFailedToReceiveAd event received with message: " + args.Message);
        if (UseTrippleIDs)
        {
            log("Starting Tripple Ads Configuration.    ");
            currentBannerID++;
            if (currentBannerID <= 3)
            {
                ShowBanner(CurrentSimpleBannerSize, CurrentSimpleBannerPosition, false);
                log("Showing Banner No." + currentBannerID);
            }
            else
            {
                currentBannerID = 1;
                log("Tried 3 Banners, None Available.");
                logSimpleEvent("SDK_3_BannerFailtoLoad");
            }
            return;
        }
        log("Tripple Ads Not Enabled. Discontinuing Banner Ads");
        logSimpleEvent("SDK_BannerFailedtoLoad");
    }

    private void SimpleHandleOnAdOpened() => log("BannerHandleAdOpened event received");

    private void SimpleHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    /// <summary>A medium-rectangle banner at that position until <see cref="hideBigBanner"/>; nothing is remembered before ads initialization.</summary>
    public void showBigBanner(AdPosition bigBannerPosition)
    {
        if (!AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        CurrentBigBannerPosition = bigBannerPosition;
        BigbannerBeingShown = true;
        if (CPisBeingShown)
        {
            log("CP Being shown cannot show BigBanner.");
            return;
        }
        if (Advertising is not { } ads) return;
        if (BigBannerView is { } old)
        {
            DetachBigBannerHandlers(old);
            old.Destroy();
        }
        var id = PickUnitId(ref currentBigBannerID, BigBannerIdHigh, BigBannerIdMed, BigBannerIdLow);
        var view = ads.CreateBannerView(id, AdSize.MediumRectangle, CurrentBigBannerPosition);
        BigBannerView = view;
        view.Loaded += BigHandleOnAdLoaded;
        view.LoadFailed += BigHandleOnAdFailedToLoad;
        view.Opened += BigHandleOnAdOpened;
        view.Closed += BigHandleOnAdClosed;
        BigBannerRequest = new AdRequest();
        view.LoadAd(BigBannerRequest);
    }

    /// <summary>Removes the big banner.</summary>
    public void hideBigBanner()
    {
        BigbannerBeingShown = false;
        if (BigBannerView is not { } view) return;
        DetachBigBannerHandlers(view);
        view.Destroy();
        currentBigBannerID = 1;
        BigBannerView = null;
        log("Hiding BigBannerAds: ");
    }

    private void DetachBigBannerHandlers(BannerView view)
    {
        view.Loaded -= BigHandleOnAdLoaded;
        view.LoadFailed -= BigHandleOnAdFailedToLoad;
        view.Opened -= BigHandleOnAdOpened;
        view.Closed -= BigHandleOnAdClosed;
    }

    private void BigHandleOnAdLoaded() => log("BigBannerHandleAdLoaded event received");

    private void BigHandleOnAdFailedToLoad(AdError args)
    {
        log("BigBannerHandleFailedToReceiveAd event received with message: " + args.Message);
        if (UseTrippleIDs)
        {
            log("Starting Tripple Ads Configuration.    ");
            currentBigBannerID++;
            if (currentBigBannerID <= 3)
            {
                showBigBanner(CurrentBigBannerPosition);
                log("Showing BigBanner No." + currentBigBannerID);
            }
            else
            {
                currentBigBannerID = 1;
                log("Tried 3 BigBanners, None Available.");
                logSimpleEvent("SDK_3_B_BanerFailtoLoad");
            }
            return;
        }
        log("Tripple Ads Not Enabled. Discontinuing BigBanner Ads");
        logSimpleEvent("BigBanerFailedtoLoad");
    }

    private void BigHandleOnAdOpened() => log("BigBannerHandleAdOpened event received");

    private void BigHandleOnAdClosed() => log("BigBannerHandleAdClosed event received");
}
