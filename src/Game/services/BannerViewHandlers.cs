using Pawsville.Services;

namespace Pawsville.Game;

/// <summary>The hub's four handlers of one banner view's events, attached and detached together.</summary>
internal sealed record BannerViewHandlers(Action Loaded, Action<AdError> LoadFailed, Action Opened, Action Closed)
{
    public void AttachTo(IBannerView view)
    {
        view.Loaded += Loaded;
        view.LoadFailed += LoadFailed;
        view.Opened += Opened;
        view.Closed += Closed;
    }

    public void DetachFrom(IBannerView view)
    {
        view.Loaded -= Loaded;
        view.LoadFailed -= LoadFailed;
        view.Opened -= Opened;
        view.Closed -= Closed;
    }
}
