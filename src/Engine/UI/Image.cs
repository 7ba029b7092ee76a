namespace Pawsville.Engine.UI;

/// <summary>
/// A picture (or a plain coloured rectangle when no picture is named) filling the UI rectangle.
/// The host looks the picture up by name and stretches it; pictures with a nine-slice border keep
/// their corners. <see cref="FillAmount"/> below 1 shows only part of it (health bars, timers).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Asset name of the picture; null or empty draws a solid rectangle.</summary>
    public string? PictureName;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Where filling starts; see <see cref="UI.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin;

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the picture's own aspect ratio inside the rectangle (letterboxed, centred).</summary>
    public bool PreserveAspect;

    /// <summary>Corner radius in canvas units for solid panels; 0 for square corners.</summary>
    public float Rounded;

    /// <summary>Draws a soft drop shadow under the panel.</summary>
    public bool Shadow;

    /// <summary>Visible part, 0 (nothing) to 1 (whole); values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
