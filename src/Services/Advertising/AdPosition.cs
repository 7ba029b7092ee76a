namespace Pawsville.Services;

/// <summary>The seven banner anchors, with the codes the game stores and passes around.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
