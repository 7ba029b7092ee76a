namespace Pawsville.Engine.Rendering;

/// <summary>A moving part of a character (see <see cref="PoseRig"/> for the child names).</summary>
public enum PosePart
{
    None,
    Body,
    Head,
    ArmL,
    ArmR,
    LegL,
    LegR,
    Tail,
    LegFL,
    LegFR,
    LegBL,
    LegBR,
}
