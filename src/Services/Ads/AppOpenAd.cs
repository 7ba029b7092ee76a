namespace Pawsville.Services;

/// <summary>An ad shown while the app opens or returns to the foreground.</summary>
public sealed class AppOpenAd : FullScreenAd, IAppOpenAd
{
    internal AppOpenAd(AdvertisingService sdk, string unitId, DateTime loadedAtUtc, ScreenOrientation orientation)
        : base(sdk, AdFormat.AppOpen, unitId, loadedAtUtc) => Orientation = orientation;

    public ScreenOrientation Orientation { get; }

    /// <summary>App-open ads stay usable for four hours.</summary>
    public override TimeSpan Lifetime => TimeSpan.FromHours(4);

    public void Show() => ShowAd(null);
}
