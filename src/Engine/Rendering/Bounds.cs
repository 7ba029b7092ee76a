using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>An axis-aligned box in world space: its centre and half-sizes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>
    /// The world box around the unit cube centred on the origin (the space every primitive fits)
    /// carried by a row-vector world matrix.
    /// </summary>
    public static Bounds OfUnitCube(in Matrix4x4 world)
    {
        var extents = 0.5f * new Vector3(
            MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
            MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
            MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33));
        return new Bounds(world.Translation, extents);
    }

    /// <summary>The radius of the sphere through the box's corners.</summary>
    public float Radius => Extents.Length();
}
