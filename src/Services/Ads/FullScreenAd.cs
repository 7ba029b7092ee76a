namespace Pawsville.Services;

/// <summary>
/// A loaded full-screen ad (interstitial, rewarded, rewarded interstitial or app-open). It can be
/// shown once; its events arrive on the main thread, a frame or two after what they report, as a
/// real SDK's callbacks would. An ad that was destroyed or shown cannot be shown again.
/// </summary>
public abstract class FullScreenAd : IFullScreenAd
{
    private readonly AdvertisingService _sdk;

    private protected FullScreenAd(AdvertisingService sdk, AdFormat format, string unitId, DateTime loadedAtUtc)
    {
        _sdk = sdk;
        Format = format;
        UnitId = unitId;
        LoadedAtUtc = loadedAtUtc;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public DateTime LoadedAtUtc { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether a show was asked for (shown or failed to present).</summary>
    public bool WasShown { get; internal set; }

    /// <summary>How long a loaded ad stays usable.</summary>
    public virtual TimeSpan Lifetime => TimeSpan.FromHours(1);

    public event Action? Opened;
    public event Action? Closed;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action<AdError>? FailedToShow;
    public event Action<AdValue>? Paid;

    /// <summary>Ready to show: loaded, not shown, not destroyed, not expired.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown && !IsExpired;

    public bool IsExpired => _sdk.UtcNow - LoadedAtUtc >= Lifetime;

    /// <summary>Releases the ad; it cannot be shown afterwards. One on screen stays up until closed.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <summary>Shows the ad over the game; <paramref name="onReward"/> runs when a rewarded video was watched to the end.</summary>
    private protected void ShowAd(Action<Reward>? onReward) => _sdk.Present(this, onReward);

    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseImpression() => ImpressionRecorded?.Invoke();
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseFailedToShow(AdError error) => FailedToShow?.Invoke(error);
    internal void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public override string ToString() => $"{Format} \"{UnitId}\"";
}
