/*
 * Checks which way a rotation tween turns and where it ends, stepping a headless host at 60 frames
 * a second. Angles are compared through MathUtil.DeltaAngle or as directions, because one
 * orientation can be read back as different Euler angles.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;

namespace Pawsville.Engine.Tests.Tweens;

public class RotationTests
{
    [Fact]
    public void The_shortest_way_from_350_to_10_degrees_passes_0_not_180()
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("Cam").Transform;
        t.LocalEulerAngles = new Vector3(0, 350, 0);
        t.LocalRotateTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        float widest = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            // The signed difference makes 350 count as -10, so the right path never exceeds 10,
            // while the long way round would reach 180.
            widest = MathF.Max(widest, MathF.Abs(MathUtil.DeltaAngle(0, t.LocalEulerAngles.Y)));
            // Index 29 is the 30th step, half of the one-second turn: midway between -10 and 10 is
            // 0.
            if (i == 29) Assert.Equal(0f, MathUtil.DeltaAngle(0, t.LocalEulerAngles.Y), 1);
        }
        Assert.True(widest <= 10.01f, $"swung {widest} degrees away from 0");
        Assert.Equal(10f, t.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(RotateMode.Shortest, 0f)]     // a full turn is no turn the shortest way
    [InlineData(RotateMode.FullAngles, 180f)] // the angles themselves run 0..360
    public void A_full_turn_depends_on_the_rotate_mode(RotateMode mode, float expectedAtHalf)
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("Prop").Transform;
        t.RotateTo(new Vector3(0, 360, 0), 1f, mode).SetEase(Ease.Linear);
        host.StepFrames(30);
        // Measured as a difference so that a reading of 359.99 still counts as 0.
        Assert.Equal(0f, MathUtil.DeltaAngle(expectedAtHalf, t.EulerAngles.Y), 1);
    }

    [Fact]
    public void Shortest_rotation_reaches_a_compound_orientation()
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("Cam").Transform;
        var end = new Vector3(20, 135, 0);
        t.RotateTo(end, 0.5f);
        host.Advance(0.6);
        // Compares where the object points, since the Euler angles read back needn't be the three
        // that were put in.
        Assert.True(MathUtil.Angle(t.Forward, Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(end))) < 0.1f);
    }
}
