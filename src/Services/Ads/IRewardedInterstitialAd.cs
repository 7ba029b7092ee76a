namespace Pawsville.Services;

/// <summary>A rewarded interstitial, offered at a break; <c>onReward</c> runs when the reward is granted.</summary>
public interface IRewardedInterstitialAd : IFullScreenAd
{
    void Show(Action<Reward> onReward);
}
