namespace Pawsville.Engine.UI;

/// <summary>What the host does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws past the rectangle's edges.</summary>
    Overflow,

    /// <summary>Cuts off what falls outside the rectangle.</summary>
    Clip,

    /// <summary>Lowers the font size (down to half) until the text fits.</summary>
    Shrink,
}
