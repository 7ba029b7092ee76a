using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game;

/// <summary>Fills the splash screen's progress bar over the hub's longest start-up wait, in unscaled time.</summary>
public class SplashProgress : Component
{
    /// <summary>The bar's fill image.</summary>
    public Image? Bar;

    /// <summary>Unscaled seconds from empty to full.</summary>
    public float Seconds = CSUtility.MaxStartupWaitSeconds;

    private double _startedAt;

    protected override void OnStart()
    {
        _startedAt = Engine.Time.UnscaledTime;
        if (Bar is not null) Bar.FillAmount = 0f;
    }

    protected override void OnUpdate()
    {
        if (Bar is null) return;
        double elapsed = Engine.Time.UnscaledTime - _startedAt;
        Bar.FillAmount = Seconds > 0 ? (float)(elapsed / Seconds) : 1f;
    }
}
