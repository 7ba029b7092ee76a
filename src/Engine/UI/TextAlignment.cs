namespace Pawsville.Engine.UI;

/// <summary>Where a text sits in its rectangle: vertical band, then horizontal position.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
