namespace Pawsville.Services;

/// <summary>A rewarded video: the reward handler runs only when the video is watched to the end.</summary>
public sealed class RewardedAd : RewardingAd, IRewardedAd
{
    internal RewardedAd(AdvertisingService sdk, string unitId, DateTime loadedAtUtc, Reward reward)
        : base(sdk, AdFormat.Rewarded, unitId, loadedAtUtc, reward) { }
}
