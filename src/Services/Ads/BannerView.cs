using Pawsville.Engine.Core;

namespace Pawsville.Services;

/// <summary>
/// A banner at one of the seven anchors. <see cref="LoadAd"/> asks for an ad; when it loads the
/// banner card appears over the game and stays until <see cref="Destroy"/>. Events arrive on the
/// main thread; a destroyed view reports nothing more.
/// </summary>
public sealed class BannerView : IBannerView
{
    private readonly AdvertisingService _sdk;

    internal BannerView(AdvertisingService sdk, string unitId, AdSize size, AdPosition position)
    {
        _sdk = sdk;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; internal set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The card on screen, once loaded.</summary>
    public SceneObject? Card { get; internal set; }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? Clicked;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    /// <summary>Asks for an ad for this view; a loaded view gets a fresh one.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        _sdk.LoadBanner(this, request);
    }

    /// <summary>Removes the banner from the screen; the view is done.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _sdk.RemoveBanner(this);
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseLoadFailed(AdError e) => LoadFailed?.Invoke(e);
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseImpression() => ImpressionRecorded?.Invoke();
    internal void RaisePaid(AdValue v) => Paid?.Invoke(v);

    public override string ToString() => $"banner \"{UnitId}\" {Size} at {Position}";
}
