using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// How a pose moves one part this instant: a turn about the part's joint (its local origin) and
/// a shift, both in the part's own local frame, applied before the part's local transform.
/// </summary>
public readonly record struct PartPose(Quaternion Rotation, Vector3 Offset)
{
    public static PartPose Identity => new(Quaternion.Identity, Vector3.Zero);

    public bool IsIdentity => Rotation == Quaternion.Identity && Offset == Vector3.Zero;

    /// <summary>The pose as a row-vector matrix (v * M): turn, then shift.</summary>
    public Matrix4x4 ToMatrix() => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset);

    /// <summary>A turn given as Euler degrees about X, Y and Z (applied Z, X, Y).</summary>
    public static PartPose Turn(float x, float y = 0f, float z = 0f, Vector3 offset = default) =>
        new(Core.MathUtil.FromEuler(new Vector3(x, y, z)), offset);

    /// <summary>Part way from no movement (0) to this pose (1), for blending into a new pose.</summary>
    public PartPose Scaled(float weight)
    {
        if (weight >= 1f) return this;
        weight = MathF.Max(0f, weight);
        return new PartPose(Quaternion.Slerp(Quaternion.Identity, Rotation, weight), Offset * weight);
    }
}
