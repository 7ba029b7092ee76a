namespace Pawsville.Engine.Rendering;

/// <summary>
/// Names of the parts of a character that a pose moves. A character model is an object with
/// children of these names; each part's local origin is its joint (shoulder, hip, neck, tail
/// root), so turning the part swings everything under it. Parts a model lacks are skipped.
/// People use Body, Head, ArmL, ArmR, LegL, LegR; four-legged pets use Body, Head, Tail and
/// LegFL, LegFR, LegBL, LegBR (front/back, left/right).
/// </summary>
public static class PoseRig
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string Tail = "Tail";
    public const string LegFL = "LegFL";
    public const string LegFR = "LegFR";
    public const string LegBL = "LegBL";
    public const string LegBR = "LegBR";

    /// <summary>The part a child name stands for, or <see cref="PosePart.None"/>.</summary>
    public static PosePart PartOf(string name) => name switch
    {
        Body => PosePart.Body,
        Head => PosePart.Head,
        ArmL => PosePart.ArmL,
        ArmR => PosePart.ArmR,
        LegL => PosePart.LegL,
        LegR => PosePart.LegR,
        Tail => PosePart.Tail,
        LegFL => PosePart.LegFL,
        LegFR => PosePart.LegFR,
        LegBL => PosePart.LegBL,
        LegBR => PosePart.LegBR,
        _ => PosePart.None,
    };
}
