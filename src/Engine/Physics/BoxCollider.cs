using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>A box, centred at <see cref="Center"/> in the object's local space, turning and scaling with the object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center;

    /// <summary>Full size along the local axes, before the object's scale.</summary>
    public Vector3 Size = Vector3.One;

    internal override ShapeParams Params => new(Center, Size, 0);

    internal override WorldShape BuildShape(in ShapeFrame frame)
    {
        var half = Vector3.Abs(Size * frame.Scale) * 0.5f;
        return WorldShape.Box(frame.Point(Center), frame.AxisX, frame.AxisY, frame.AxisZ, half);
    }
}
