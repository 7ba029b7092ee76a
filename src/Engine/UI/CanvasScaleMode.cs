namespace Pawsville.Engine.UI;

/// <summary>How a canvas turns its reference resolution into a scale for the real screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// Blends the width ratio and the height ratio geometrically by <see cref="Canvas.MatchWidthOrHeight"/>
    /// (0 follows the width, 1 the height, 0.5 splits the difference).
    /// </summary>
    MatchWidthOrHeight,

    /// <summary>The smaller of the two ratios: the whole reference area always fits on the screen.</summary>
    Fit,

    /// <summary>A fixed <see cref="Canvas.ConstantScale"/>, whatever the screen size.</summary>
    ConstantPixelSize,
}
