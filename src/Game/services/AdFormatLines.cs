/*
 * Holds the fixed texts for the hub's ad slots; each fallback set is handed to its format's
 * AdTierSlot, whose LoadFailed reads it. With tiers on, a failure writes the starting line, then
 * the retry text with the new tier number, or, past tier 3, the give-up lines and event. With
 * tiers off it writes only the off line and its event. A null starting line or event is skipped.
 */
namespace Pawsville.Game;

/// <summary>
/// What each ad format writes to the hub's log, and which analytics events it logs, as it falls
/// back through its unit-id tiers, and, for the interstitial and the rewarded ad, as its ad loads
/// and reports its events. The formats differ in their texts only; the rule is <see cref="AdTierSlot{TAd}"/>.
/// </summary>
internal static class AdFormatLines
{
    /// <summary>
    /// The number is appended as is: a failure at tier 1 logs "Showing Banner No.2", and, as the
    /// flag is false, only after the retry call has returned.
    /// </summary>
    public static readonly TierFallbackLines Banner = new(
        "Starting Tripple Ads Configuration.    ", "Showing Banner No.", false,
        ["Tried 3 Banners, None Available."], "SDK_3_BannerFailtoLoad",
        "Tripple Ads Not Enabled. Discontinuing Banner Ads", "SDK_BannerFailedtoLoad");

    public static readonly TierFallbackLines BigBanner = new(
        "Starting Tripple Ads Configuration.    ", "Showing BigBanner No.", false,
        ["Tried 3 BigBanners, None Available."], "SDK_3_B_BanerFailtoLoad",
        "Tripple Ads Not Enabled. Discontinuing BigBanner Ads", "BigBanerFailedtoLoad");

    /// <summary>
    /// Both give-up lines are logged, in this order; the closing null means that a failure with
    /// tiers off logs no analytics event.
    /// </summary>
    public static readonly TierFallbackLines Interstitial = new(
        "Starting Tripple Ads Configuration.", "Loading Inter No.", false,
        ["Tried 3 Inters, None Available.", "Not Loading Inters Any More."], "SDK_3_InterFailtoLoad",
        "Tripple IDs not enabled. Cannot move Forward.", null);

    public static readonly TierFallbackLines Rewarded = new(
        "Starting Tripple Ads Configuration.", "Loading RewardedVideoAd No.", false,
        ["Tried 3 RewardedAds, None Available."], "SDK_3_RewardedVideoFailtoLoad",
        "Tripple Ads Not Enabled. Discontinuing RewardedAds", "SDK_RewardedVideoFailedtoLoad");

    /// <summary>
    /// With both events null, fallback here shows up in the log only.
    /// </summary>
    public static readonly TierFallbackLines RewardedInterstitial = new(
        null, "Showing RewardedInter No.", false,
        ["Tried 3 RewardedInters, None Available."], null,
        "Halting Tripple Rewarded Inters: Its disabled.", null);

    /// <summary>
    /// True writes "Trying OpenAd No: 2" before the retry runs, so it precedes anything that load
    /// logs.
    /// </summary>
    public static readonly TierFallbackLines OpenAd = new(
        null, "Trying OpenAd No: ", true,
        ["Tried 3 Open Ads None Available; Returning."], null,
        "Tripple IDs are not enabled. Returning.", null);

    /// <summary>
    /// The texts go by position and are all strings, so two swapped ones would still compile.
    /// </summary>
    public static readonly FullScreenAdLines InterstitialEvents = new(
        "InterHandleFailedToReceiveAd event received", "InterHandleAdLoaded event received",
        "InterHandleAdOpened event received", "InterHandleAdClosed event received",
        "InterHandleAdImpressionRecorded event received", "InterHandleAdClicked event received",
        "InterHandleAdFailedToShow event received with message: ", "InterHandleAdPaid event received: ");

    public static readonly FullScreenAdLines RewardedEvents = new(
        "HandleRewardedAdFailedToLoad event received", "HandleRewardedVideoAdLoaded event received",
        "HandleRewardedAdOpening event received", "HandleRewardedAdClosed event received",
        "HandleRewardedAdImpressionRecorded event received", "HandleRewardedAdClicked event received",
        "HandleRewardedAdFailedToShow event received with message: ", "HandleRewardedAdPaid event received ");
}
