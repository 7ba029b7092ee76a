namespace Pawsville.Services;

/// <summary>The kinds of ad the advertising SDK serves. The big banner is a banner of the medium-rectangle size.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
