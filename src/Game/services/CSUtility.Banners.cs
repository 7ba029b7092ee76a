using System.Diagnostics.CodeAnalysis;
using Pawsville.Services;

namespace Pawsville.Game;

// The banner and the big banner (a medium rectangle): one view each, replaced on every show,
// falling back through the unit-id tiers when a load fails.
public partial class CSUtility
{
    private BannerViewHandlers? _bannerHandlers, _bigBannerHandlers;

    internal bool bannerBeingShown;
    internal bool bannerCalledBeforeInit;
    internal AdSize CurrentSimpleBannerSize = AdSize.Banner;
    internal AdPosition CurrentSimpleBannerPosition = AdPosition.Top;
    internal bool CurrentBannerTypeIsAdaptive;

    internal AdPosition CurrentBigBannerPosition = AdPosition.BottomLeft;
    internal bool BigbannerBeingShown;

    private BannerViewHandlers BannerHandlers => _bannerHandlers ??=
        new(SimpleHandleOnAdLoaded, SimpleHandleOnAdFailedToLoad, SimpleHandleOnAdOpened, SimpleHandleOnAdClosed);

    private BannerViewHandlers BigBannerHandlers => _bigBannerHandlers ??=
        new(BigHandleOnAdLoaded, BigHandleOnAdFailedToLoad, BigHandleOnAdOpened, BigHandleOnAdClosed);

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
        if (!MayPlaceBanner("CP Being shown cannot show Banner.", out var ads)) return;
        if (isBannerAdaptive) CurrentSimpleBannerSize = ads.FullWidthAdaptiveSize();
        ReplaceBannerView(_banner, BannerHandlers, (SimpleBannerIdHigh, SimpleBannerIdMed, SimpleBannerIdLow),
            id => ads.CreateBannerView(id, CurrentSimpleBannerSize, CurrentSimpleBannerPosition));
    }

    private void SimpleHandleOnAdLoaded() => log("BannerHandleAdLoaded event received");

    private void SimpleHandleOnAdFailedToLoad(AdError args) => BannerLoadFailed(_banner,
        "BannerHandleFailedToReceiveAd event received with message: " + args.Message, () => ShowBanner(CurrentSimpleBannerSize, CurrentSimpleBannerPosition, false));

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
        if (!MayPlaceBanner("CP Being shown cannot show BigBanner.", out var ads)) return;
        ReplaceBannerView(_bigBanner, BigBannerHandlers, (BigBannerIdHigh, BigBannerIdMed, BigBannerIdLow),
            id => ads.CreateBannerView(id, AdSize.MediumRectangle, CurrentBigBannerPosition));
    }

    private void BigHandleOnAdLoaded() => log("BigBannerHandleAdLoaded event received");

    private void BigHandleOnAdFailedToLoad(AdError args) => BannerLoadFailed(_bigBanner,
        "BigBannerHandleFailedToReceiveAd event received with message: " + args.Message, () => showBigBanner(CurrentBigBannerPosition));

    private void BigHandleOnAdOpened() => log("BigBannerHandleAdOpened event received");

    private void BigHandleOnAdClosed() => log("BigBannerHandleAdClosed event received");

    /// <summary>
    /// Removes the banner. The wish for a banner ends even when no view exists (one asked for
    /// while the cross-promotion is up), so a later full-screen ad does not bring it back.
    /// </summary>
    public void hideBanner()
    {
        bannerBeingShown = false;
        if (RemoveBannerView(_banner, BannerHandlers)) log("Hiding BannerAds");
    }

    /// <summary>Removes the big banner.</summary>
    public void hideBigBanner()
    {
        BigbannerBeingShown = false;
        if (RemoveBannerView(_bigBanner, BigBannerHandlers)) log("Hiding BigBannerAds: ");
    }

    /// <summary>A banner may go up unless the cross-promotion is on screen (then <paramref name="refusal"/> is logged); it needs the SDK.</summary>
    private bool MayPlaceBanner(string refusal, [NotNullWhen(true)] out IAdvertising? ads)
    {
        ads = null;
        if (CPisBeingShown)
        {
            log(refusal);
            return false;
        }
        ads = Advertising;
        return ads is not null;
    }

    /// <summary>A banner view failed to load: the line with the SDK's message, then the next tier or the end of the tiers.</summary>
    private void BannerLoadFailed(AdTierSlot<IBannerView> slot, string line, Action retry)
    {
        log(line);
        slot.LoadFailed(this, UseTrippleIDs, retry);
    }

    /// <summary>The slot's view, if any, goes; a new one for the current tier's id is made, watched and loaded.</summary>
    private void ReplaceBannerView(AdTierSlot<IBannerView> slot, BannerViewHandlers handlers,
        (string High, string Med, string Low) ids, Func<string, IBannerView> create)
    {
        if (slot.Ad is { } old)
        {
            handlers.DetachFrom(old);
            old.Destroy();
        }
        var view = create(slot.PickUnitId(UseTrippleIDs, ids));
        slot.Ad = view;
        handlers.AttachTo(view);
        slot.Request = new AdRequest();
        view.LoadAd(slot.Request);
    }

    /// <summary>Takes the slot's view down and starts its tiers again; false when there was none.</summary>
    private static bool RemoveBannerView(AdTierSlot<IBannerView> slot, BannerViewHandlers handlers)
    {
        if (slot.Ad is not { } view) return false;
        handlers.DetachFrom(view);
        view.Destroy();
        slot.Restart();
        slot.Ad = null;
        return true;
    }
}
