namespace Pawsville.Engine.Rendering;

/// <summary>
/// The solid a <see cref="ShapeRenderer"/> draws. Every shape fits the unit cube centred on the
/// object's origin, so the transform's scale is the shape's size: a box of 1 x 1 x 1, a sphere of
/// diameter 1, a cylinder, capsule or cone of diameter 1 and height 1 standing along +Y, and a
/// plane of 1 x 1 lying in the XZ plane facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,

    /// <summary>A cylinder with round ends; the ends stay round whatever its height.</summary>
    Capsule,
    Plane,

    /// <summary>A cone with its base at the bottom and its tip at the top.</summary>
    Cone,
}
