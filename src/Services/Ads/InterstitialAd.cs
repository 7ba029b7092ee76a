namespace Pawsville.Services;

/// <summary>A full-screen ad shown at a break in play; closable after its countdown.</summary>
public sealed class InterstitialAd : FullScreenAd, IInterstitialAd
{
    internal InterstitialAd(AdvertisingService sdk, string unitId, DateTime loadedAtUtc)
        : base(sdk, AdFormat.Interstitial, unitId, loadedAtUtc) { }

    public void Show() => ShowAd(null);
}
