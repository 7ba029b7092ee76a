using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

/// <summary>A banner view of <see cref="NoFillAdvertising"/>: each load fails with no fill in the next frame.</summary>
internal sealed class NoFillBannerView(NoFillAdvertising network, string format, string unitId) : IBannerView
{
    private bool _destroyed;

    public event Action? Loaded { add { } remove { } }
    public event Action<AdError>? LoadFailed;
    public event Action? Opened { add { } remove { } }
    public event Action? Closed { add { } remove { } }

    public void LoadAd(AdRequest request) =>
        network.NoFill<IBannerView>(format, unitId, (_, error) =>
        {
            if (!_destroyed) LoadFailed?.Invoke(error!);
        });

    public void Destroy() => _destroyed = true;
}
