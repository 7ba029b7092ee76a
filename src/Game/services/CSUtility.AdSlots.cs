using Pawsville.Services;

namespace Pawsville.Game;

// One tier slot per ad format, and the placement state under the hub's own names, each kept in
// its format's slot: the ad or view held, the tier to load next, the last request and unit id,
// and the closed flags the per-frame step reads.
public partial class CSUtility
{
    private readonly AdTierSlot<IBannerView> _banner = new(AdFormatLines.Banner);
    private readonly AdTierSlot<IBannerView> _bigBanner = new(AdFormatLines.BigBanner);
    private readonly AdTierSlot<IInterstitialAd> _inter = new(AdFormatLines.Interstitial);
    private readonly AdTierSlot<IRewardedAd> _rewarded = new(AdFormatLines.Rewarded);
    private readonly AdTierSlot<IRewardedInterstitialAd> _rewardedInter = new(AdFormatLines.RewardedInterstitial, restartWhenOff: true);

    // The app-open ad picks its id by tier also with tiers off.
    private readonly AdTierSlot<IAppOpenAd> _openAd = new(AdFormatLines.OpenAd, lowOnlyWithoutTiers: false);

    internal ref IBannerView? SimplebannerView => ref _banner.Ad;
    internal ref int currentBannerID => ref _banner.Tier;
    internal ref AdRequest? SimpleBannerRequest => ref _banner.Request;

    internal ref IBannerView? BigBannerView => ref _bigBanner.Ad;
    internal ref int currentBigBannerID => ref _bigBanner.Tier;
    internal ref AdRequest? BigBannerRequest => ref _bigBanner.Request;

    internal ref IInterstitialAd? interstitial => ref _inter.Ad;
    internal ref int currrentInterID => ref _inter.Tier;
    internal ref AdRequest? Interrequest => ref _inter.Request;

    internal ref IRewardedAd? rewardedVideoAd => ref _rewarded.Ad;
    internal ref int currentRewardedAdID => ref _rewarded.Tier;
    internal ref string currentRewardVideoAdID => ref _rewarded.UnitId;
    internal ref AdRequest? RewardedAdRequest => ref _rewarded.Request;
    internal ref bool rewardedVideoAdClosed => ref _rewarded.Closed;

    internal ref IRewardedInterstitialAd? rewardedInterstitialAd => ref _rewardedInter.Ad;
    internal ref int currentRewardedInterID => ref _rewardedInter.Tier;
    internal ref AdRequest? RewardedInterRequest => ref _rewardedInter.Request;
    internal ref bool rewardedInterAdClosed => ref _rewardedInter.Closed;

    internal ref IAppOpenAd? Openad => ref _openAd.Ad;
    internal ref int CurrentOpenAdID => ref _openAd.Tier;
    internal ref string _OpenAdID => ref _openAd.UnitId;
    internal ref bool OpenAdDismissed => ref _openAd.Closed;
}
