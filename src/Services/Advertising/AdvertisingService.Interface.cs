namespace Pawsville.Services;

// The stand-in behind the game's advertising interface: its own banner views and ads are what
// the interface hands out, while tests of the stand-in keep the concrete types.
public sealed partial class AdvertisingService
{
    IBannerView IAdvertising.CreateBannerView(string unitId, AdSize size, AdPosition position) =>
        CreateBannerView(unitId, size, position);

    void IAdvertising.LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) =>
        LoadInterstitial(unitId, request, done);

    void IAdvertising.LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) =>
        LoadRewarded(unitId, request, done);

    void IAdvertising.LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done) =>
        LoadRewardedInterstitial(unitId, request, done);

    void IAdvertising.LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done) =>
        LoadAppOpen(unitId, orientation, request, done);
}
