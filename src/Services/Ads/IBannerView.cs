namespace Pawsville.Services;

/// <summary>
/// A banner view of an advertising network: made with a unit id, a size and a position, it shows
/// nothing until <see cref="LoadAd"/> has loaded an ad, and goes with <see cref="Destroy"/>.
/// Events arrive on the main thread; a destroyed view reports nothing more.
/// </summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Opened;
    event Action? Closed;

    /// <summary>Asks for an ad for this view.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Removes the banner from the screen; the view is done.</summary>
    void Destroy();
}
