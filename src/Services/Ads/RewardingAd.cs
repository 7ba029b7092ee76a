namespace Pawsville.Services;

/// <summary>A full-screen ad that grants a reward when it is watched to the end (rewarded video and rewarded interstitial).</summary>
public abstract class RewardingAd : FullScreenAd
{
    private protected RewardingAd(AdvertisingService sdk, AdFormat format, string unitId, DateTime loadedAtUtc, Reward reward)
        : base(sdk, format, unitId, loadedAtUtc) => Reward = reward;

    /// <summary>What watching to the end grants.</summary>
    public Reward Reward { get; }

    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ShowAd(onReward);
    }
}
