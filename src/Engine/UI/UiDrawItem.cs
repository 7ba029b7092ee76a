using System.Drawing;
using System.Numerics;

namespace Pawsville.Engine.UI;

/// <summary>
/// One thing for the host to draw, in screen pixels (origin top left), already in draw order.
/// <see cref="Rect"/> is the final rectangle; when <see cref="Rotation"/> is not zero it is the
/// rectangle before turning it by that many degrees (counter-clockwise as seen) about its centre.
/// <see cref="Color"/> includes the control tint and every group's alpha. Sizes that came in
/// canvas units (font size, corner radius) are converted to pixels.
/// </summary>
public readonly record struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    /// <summary>The component this entry came from (for identification; draw from the plain values).</summary>
    public Graphic Element { get; init; }

    public RectangleF Rect { get; init; }
    public float Rotation { get; init; }
    public Vector4 Color { get; init; }
    public int CanvasSortOrder { get; init; }

    /// <summary>Screen pixels per local unit of the element (canvas scale times inherited scale).</summary>
    public float PixelScale { get; init; }

    // Images.
    public string? PictureName { get; init; }
    public float FillAmount { get; init; }
    public FillMethod FillMethod { get; init; }
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; }
    public bool PreserveAspect { get; init; }

    /// <summary>Corner radius in pixels.</summary>
    public float CornerRadius { get; init; }
    public bool Shadow { get; init; }

    // Texts.
    public string? Text { get; init; }

    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; }
    public TextAlignment Alignment { get; init; }
    public bool Wrap { get; init; }
    public bool Bold { get; init; }
    public TextOverflow Overflow { get; init; }

    /// <summary>How many characters of <see cref="Text"/> are drawn, from its start; negative draws all.</summary>
    public int VisibleCharacters { get; init; }
}
