/*
 * Checks PoseLibrary as a function of pose name, time and body part: known poses move something,
 * they blend in from rest, and unknown or null names give the identity. The rotations are judged
 * by their angle or by where they send a downward limb.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Rendering;

namespace Pawsville.Desktop.Tests.Rendering;

public class PoseLibraryTests
{
    private static readonly PosePart[] AllParts = Enum.GetValues<PosePart>();

    [Fact]
    public void Every_pose_the_animator_names_moves_some_part()
    {
        foreach (var pose in Poses.All)
        {
            Assert.True(PoseLibrary.Knows(pose), pose);
            // One moving part is enough, since a pose may leave the others at rest.
            bool moves = AllParts.Any(p => !PoseLibrary.Evaluate(pose, 0.7f, p).IsIdentity);
            Assert.True(moves, $"{pose} moves nothing");
        }
    }

    [Fact]
    public void Poses_blend_in_from_standing_still_and_unknown_names_do_nothing()
    {
        Assert.True(PoseLibrary.Evaluate(Poses.Wave, 0f, PosePart.ArmR).IsIdentity);
        var half = PoseLibrary.Evaluate(Poses.Wave, PoseLibrary.BlendInSeconds / 2f, PosePart.ArmR);
        var full = PoseLibrary.Evaluate(Poses.Wave, PoseLibrary.BlendInSeconds, PosePart.ArmR);
        Assert.True(Angle(half.Rotation) < Angle(full.Rotation));
        Assert.All(AllParts, p => Assert.True(PoseLibrary.Evaluate("juggle", 1f, p).IsIdentity));
        Assert.True(PoseLibrary.Evaluate(null, 1f, PosePart.ArmL).IsIdentity);
    }

    [Fact]
    public void Walking_swings_arms_and_legs_against_each_other()
    {
        // A hanging limb points down, so the Z of the rotated vector tells which way it swings.
        var down = -Vector3.UnitY;
        var armL = Vector3.Transform(down, PoseLibrary.Evaluate(Poses.Walk, 0.35f, PosePart.ArmL).Rotation);
        var armR = Vector3.Transform(down, PoseLibrary.Evaluate(Poses.Walk, 0.35f, PosePart.ArmR).Rotation);
        var legL = Vector3.Transform(down, PoseLibrary.Evaluate(Poses.Walk, 0.35f, PosePart.LegL).Rotation);

        // A negative product means opposite signs; a limb that does not swing gives 0 and fails as
        // well.
        Assert.True(armL.Z * armR.Z < 0, "the arms swing opposite ways");
        Assert.True(armL.Z * legL.Z < 0, "each arm swings against the leg on its side");
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The clamp
    /// keeps rounding above 1 from making Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f));
}
