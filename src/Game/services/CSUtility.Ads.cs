using Pawsville.Engine.UI;
using Pawsville.Services;

namespace Pawsville.Game;

public partial class CSUtility
{
    // The advertising SDK's published sample ids, used for every tier in test mode.
    internal const string TestBannerId = "ca-app-pub-3940256099942544/6300978111";
    internal const string TestInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    internal const string TestRewardedId = "ca-app-pub-3940256099942544/5224354917";
    internal const string TestRewardedInterstitialId = "ca-app-pub-3940256099942544/5354046379";
    internal const string TestOpenAdId = "ca-app-pub-3940256099942544/3419835294";

    /// <summary>
    /// Ads initialization with the player's consent to personalized ads and the banner to show
    /// first; a call after the SDK is initialized only records the consent and the banner request.
    /// </summary>
    public void initCSUtility(bool PersonalizedContent, AdSize DefaultBannerSize, AdPosition DefaultBannerPosition, bool isDefaultBannerAdaptive)
    {
        Engine.Log.Info("SDK VERSION: " + sdkVersion);
        _Consent = PersonalizedContent;
        CurrentBannerTypeIsAdaptive = isDefaultBannerAdaptive;
        CurrentSimpleBannerSize = DefaultBannerSize;
        CurrentSimpleBannerPosition = DefaultBannerPosition;
        initAdsSDKs();
    }

    internal void initAdsSDKs()
    {
        if (AdsSDKInitialized) return;
        if (EnableTestMode) UseTestUnitIds();
        if (EnableQualityControl)
        {
            if (Engine.Services.Get<IQualityControl>() is { } qc)
            {
                qc.CallStatic("create");
                qc.CallStatic("start");
            }
            log("QC Started");
        }
        var ads = Advertising;
        if (!_Consent)
        {
            if (ads is not null) ads.RequestConfiguration = ads.RequestConfiguration with { SameAppKey = false };
            log("Personalized Ads Disabled.");
        }
        if (ads is null)
        {
            Engine.Log.Error("No advertising SDK is registered; ads stay uninitialized.");
            return;
        }
        ads.InitializeAsync().ContinueOnMainThread(Engine.Dispatcher, done =>
        {
            if (IsDestroyed) return;
            if (!done.IsCompletedSuccessfully)
            {
                Engine.Log.Error("The advertising SDK did not initialize.");
                return;
            }
            OnAdsInitialized();
        });
        fetchCPData();
        if (_cpButtonsAttached) return;
        // Once only: initialization may be asked for again before the SDK has answered.
        _cpButtonsAttached = true;
        CPAdClose?.OnClick.Add(onCPAdClosed);
        if (CPImageClickable?.GetComponent<Button>() is { } promotion) promotion.OnClick.Add(onAdCPClicked);
    }

    private bool _cpButtonsAttached;

    /// <summary>Every tier of every format takes the format's test id (the big banner the banner's).</summary>
    private void UseTestUnitIds()
    {
        OpenAdIDHigh = OpenAdIDMed = OpenAdIDLow = TestOpenAdId;
        SimpleBannerIdHigh = SimpleBannerIdMed = SimpleBannerIdLow = TestBannerId;
        BigBannerIdHigh = BigBannerIdMed = BigBannerIdLow = TestBannerId;
        InterestitialIdHigh = InterestitialIdMed = InterestitialIdLow = TestInterstitialId;
        RewardedVideoIdHigh = RewardedVideoIdMed = RewardedVideoIdLow = TestRewardedId;
        RewardedInterestitialIdHigh = RewardedInterestitialIdMed = RewardedInterestitialIdLow = TestRewardedInterstitialId;
    }

    /// <summary>The SDK reported that it is initialized.</summary>
    private void OnAdsInitialized()
    {
        // A second initialization request before the answer shares it; the answer is acted on once.
        if (AdsSDKInitialized) return;
        AdsSDKInitialized = true;
        log("Ads SDK Initialized");
        if (EnableBannerOnInit || bannerCalledBeforeInit)
        {
            ShowBanner(CurrentSimpleBannerSize, CurrentSimpleBannerPosition, CurrentBannerTypeIsAdaptive);
            CurrentBannerTypeIsAdaptive = false;
            bannerCalledBeforeInit = false;
            SDKInitSuccessCallback?.Invoke();
        }
        loadInterestitials();
        if (EnableRewardedInterestitial) loadRewardedInterestitial();
        loadRewardedVideoAds();
    }
}
