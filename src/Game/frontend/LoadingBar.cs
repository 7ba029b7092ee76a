using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.frontend;

/// <summary>
/// The loading screen's progress bar: starts empty each time the screen appears and fills in
/// real time, quickly at first and then slowing toward full, so it looks right for the 3 s
/// gameplay load and the 4 s menu load alike.
/// </summary>
public class LoadingBar : Component
{
    /// <summary>The bar's fill image.</summary>
    public Image? fill;

    /// <summary>Optional percentage text.</summary>
    public Text? percent;

    /// <summary>Seconds in which the bar covers about two thirds of the way.</summary>
    public float pace = 1f;

    private double _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.UnscaledTime;
        Show(0f);
    }

    protected override void OnUpdate()
    {
        double elapsed = Engine.Time.UnscaledTime - _shownAt;
        Show((float)(1.0 - Math.Exp(-elapsed / Math.Max(0.01, pace))));
    }

    private void Show(float amount)
    {
        if (fill is not null) fill.FillAmount = amount;
        if (percent is not null) percent.Value = $"{(int)(amount * 100f)}%";
    }
}
