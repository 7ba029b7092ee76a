namespace Pawsville.Services;

/// <summary>A rewarded interstitial: offered at a break, rewarding only when watched to the end.</summary>
public sealed class RewardedInterstitialAd : RewardingAd, IRewardedInterstitialAd
{
    internal RewardedInterstitialAd(AdvertisingService sdk, string unitId, DateTime loadedAtUtc, Reward reward)
        : base(sdk, AdFormat.RewardedInterstitial, unitId, loadedAtUtc, reward) { }
}
