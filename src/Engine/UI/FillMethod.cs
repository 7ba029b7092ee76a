namespace Pawsville.Engine.UI;

/// <summary>How an image shows less than its whole when its fill amount is below 1.</summary>
public enum FillMethod
{
    /// <summary>Cut from the side: origin 0 fills from the left, 1 from the right.</summary>
    Horizontal,

    /// <summary>Cut from the bottom or top: origin 0 fills from the bottom, 1 from the top.</summary>
    Vertical,

    /// <summary>A pie wedge about the centre: origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
