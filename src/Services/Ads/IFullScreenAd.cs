namespace Pawsville.Services;

/// <summary>
/// A loaded full-screen ad of an advertising network, shown once over the game. Its events
/// arrive on the main thread; the paid event carries the currency code and the value.
/// </summary>
public interface IFullScreenAd
{
    event Action? Opened;
    event Action? Closed;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action<AdError>? FailedToShow;
    event Action<AdValue>? Paid;

    /// <summary>Ready to show now.</summary>
    bool CanShowAd();

    /// <summary>Releases the ad; it cannot be shown afterwards.</summary>
    void Destroy();
}
