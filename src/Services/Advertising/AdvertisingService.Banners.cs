namespace Pawsville.Services;

// Banner views: a loaded view's card is drawn at its anchor on the overlay until the view is
// destroyed. A tap on the card reports clicked and opened, and closed a moment later, as a
// landing page that the player leaves again.
public sealed partial class AdvertisingService
{
    private readonly List<BannerView> _banners = new();

    /// <summary>Banner views not destroyed yet (loading or on screen).</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>The banner views whose card is on screen.</summary>
    public IEnumerable<BannerView> VisibleBanners => _banners.Where(b => b.Card is { IsDestroyed: false });

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, unitId ?? "", size, position);
        _banners.Add(view);
        _log.Info($"Advertising: {view} created.");
        return view;
    }

    internal void LoadBanner(BannerView view, AdRequest request)
    {
        var error = Decide(AdFormat.Banner, view.UnitId, request);
        _log.Info($"Advertising: {view} loading ({request}).");
        Later(_settings.Ads.Banner.LoadDelay, () =>
        {
            if (view.IsDestroyed) return;
            if (error is not null)
            {
                _log.Info($"Advertising: {view} failed to load: {error}.");
                view.RaiseLoadFailed(error);
                return;
            }
            if (view.Card is { IsDestroyed: false } old) Engine.Destroy(old);
            view.Card = BannerCard.Build(Engine, Overlay.BannerLayer, view, () => BannerTapped(view));
            view.IsLoaded = true;
            _log.Info($"Advertising: {view} loaded and shown.");
            view.RaiseLoaded();
            if (view.IsDestroyed) return;
            view.RaiseImpression();
            if (!view.IsDestroyed && _settings.Ads.Banner.Paid == PaidMoment.Impression) view.RaisePaid(PaidValue(AdFormat.Banner));
        });
    }

    internal void RemoveBanner(BannerView view)
    {
        _banners.Remove(view);
        if (view.Card is { IsDestroyed: false } card) Engine.Destroy(card);
        view.Card = null;
        _log.Info($"Advertising: {view} destroyed.");
    }

    private void BannerTapped(BannerView view)
    {
        _log.Info($"Advertising: {view} clicked.");
        Later(0, () =>
        {
            if (view.IsDestroyed) return;
            view.RaiseClicked();
            if (!view.IsDestroyed) view.RaiseOpened();
        });
        Later(0.5, () =>
        {
            if (!view.IsDestroyed) view.RaiseClosed();
        });
    }

    /// <summary>What one impression of a format pays, in millionths of a dollar.</summary>
    private static AdValue PaidValue(AdFormat format) => new("USD", format switch
    {
        AdFormat.Banner => 1_200,
        AdFormat.Interstitial => 9_500,
        AdFormat.Rewarded => 16_000,
        AdFormat.RewardedInterstitial => 12_000,
        _ => 7_000,
    });
}
