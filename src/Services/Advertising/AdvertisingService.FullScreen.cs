/*
 * Present decides whether an ad may be shown and, if so, hands it to an AdPresentation stored in
 * Overlay.Current. Dismissed, Clicked and Watched take that presentation and queue the matching ad
 * events. Overlay.Current is the shared lock: while it is set, Present refuses other ads, and only
 * Dismissed clears it here.
 */
namespace Pawsville.Services;

// Showing full-screen ads: one at a time, over everything. Opening, impression, revenue,
// clicks, the reward and closing are reported through the pump like every other SDK callback.
public sealed partial class AdvertisingService
{
    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdPresentation? Showing => Overlay.Current;

    internal void Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        var settings = _settings.Ads.For(ad.Format);
        // The first match wins, so showing the ad that is already on screen reports "shown
        // already", not AlreadyShowing.
        var refusal = ad.IsDestroyed ? new AdError(AdError.NotReady, "The ad was destroyed.")
            : ad.WasShown ? new AdError(AdError.NotReady, "The ad was shown already; load a new one.")
            : ad.IsExpired ? new AdError(AdError.NotReady, "The ad has expired; load a new one.")
            : Overlay.Current is not null ? new AdError(AdError.AlreadyShowing, "Another full-screen ad is on screen.")
            : null;
        // An ad refused above makes no random draw, which leaves the seeded sequence unchanged.
        if (refusal is null && Chance(settings.ShowFailRate))
        {
            // A failed presentation uses the ad up too; another attempt gets NotReady instead of a
            // new draw.
            ad.WasShown = true;
            refusal = new AdError(AdError.PresentationFailed, "The ad could not be presented.");
        }
        if (refusal is not null)
        {
            _log.Info($"Advertising: {ad} failed to show: {refusal}.");
            Later(0, () => ad.RaiseFailedToShow(refusal));
            return;
        }

        // Set before any callback is queued, so a second call in the same frame is already
        // refused.
        ad.WasShown = true;
        var reward = (ad as RewardingAd)?.Reward;
        Overlay.Current = new AdPresentation(this, ad, settings, _settings.Ads.AutoClose, onReward, reward, Overlay.FullScreenLayer, Engine.Time.UnscaledTime);
        _log.Info($"Advertising: {ad} shown.");
        // One callback raises all three in order; an exception escaping an earlier one skips the
        // rest.
        Later(0, () =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            if (settings.Paid == PaidMoment.Impression) ad.RaisePaid(PaidValue(ad.Format));
        });
    }

    internal void Dismissed(AdPresentation presentation)
    {
        // A dismissal of an older presentation must not clear a newer one.
        if (ReferenceEquals(Overlay.Current, presentation)) Overlay.Current = null;
        _log.Info($"Advertising: {presentation.Ad} closed{(presentation.IsRewarded && !presentation.RewardGranted ? " before its reward" : "")}.");
        Later(0, presentation.Ad.RaiseClosed);
    }

    internal void Clicked(AdPresentation presentation)
    {
        _log.Info($"Advertising: {presentation.Ad} clicked.");
        Later(0, presentation.Ad.RaiseClicked);
    }

    /// <summary>A rewarded video was watched to its end: its revenue (when reported at the end) and the reward.</summary>
    internal void Watched(AdPresentation presentation, Reward reward, Action<Reward>? onReward)
    {
        var ad = presentation.Ad;
        _log.Info($"Advertising: {ad} watched to the end; reward {reward.Amount} {reward.Type}.");
        // With PaidMoment.End, a rewarded video queues 16,000 millionths, or 0.016 dollars, ahead
        // of the reward.
        if (_settings.Ads.For(ad.Format).Paid == PaidMoment.End) Later(0, () => ad.RaisePaid(PaidValue(ad.Format)));
        if (onReward is not null) Later(0, () => onReward(reward));
    }
}
