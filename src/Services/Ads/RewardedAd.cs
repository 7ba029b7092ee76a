namespace Pawsville.Services;

/// <summary>A rewarded video: the reward handler runs only when the video is watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd, IRewardedAd
{
    internal RewardedAd(AdvertisingService sdk, string unitId, DateTime loadedAtUtc, Reward reward)
        : base(sdk, AdFormat.Rewarded, unitId, loadedAtUtc) => Reward = reward;

    /// <summary>What watching to the end grants.</summary>
    public Reward Reward { get; }

    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ShowAd(onReward);
    }
}
