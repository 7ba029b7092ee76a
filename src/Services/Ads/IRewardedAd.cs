namespace Pawsville.Services;

/// <summary>A rewarded video; <c>onReward</c> runs when the network grants the reward.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<Reward> onReward);
}
