/*
 * Checks that shakes and punches really move their target, stay within their strength and end on
 * the value they began with. Each test records the largest offset seen over the frames, since
 * single samples of a shake can lie near the origin.
 */
using System.Numerics;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;

namespace Pawsville.Engine.Tests.Tweens;

public class ShakeTests
{
    [Theory]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("punch")]
    [InlineData("rotation")]
    public void Shakes_and_punches_move_and_settle_back_on_the_origin(string kind)
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("Panel").Transform;
        t.LocalPosition = new Vector3(3, 4, 5);
        t.LocalScale = new Vector3(2);
        t.LocalEulerAngles = new Vector3(0, 30, 0);
        var (position, scale, rotation) = (t.LocalPosition, t.LocalScale, t.LocalRotation);
        _ = kind switch
        {
            "position" => t.ShakePosition(0.5f, 2f),
            "scale" => t.ShakeScale(0.5f, new Vector3(0.5f)),
            "punch" => t.PunchScale(new Vector3(0.3f), 0.5f),
            _ => t.ShakeRotation(0.5f, new Vector3(0, 20, 0)),
        };
        float moved = 0;
        // 40 frames outlast the half second, which takes 30, so the effect has ended when the loop
        // does.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            // Zero when both orientations agree. The absolute value is needed because q and -q
            // stand for the same rotation.
            float turned = 1f - MathF.Abs(Quaternion.Dot(t.LocalRotation, rotation));
            moved = MathF.Max(moved, Vector3.Distance(t.LocalPosition, position) + Vector3.Distance(t.LocalScale, scale) + turned);
        }
        Assert.True(moved > 1e-3f);
        // Position and scale must return exactly, while the rotation below is allowed a small
        // rounding error.
        Assert.Equal(position, t.LocalPosition);
        Assert.Equal(scale, t.LocalScale);
        Assert.True(MathF.Abs(Quaternion.Dot(t.LocalRotation, rotation)) > 0.99999f);
    }

    [Fact]
    public void A_flat_shake_stays_in_its_plane_and_within_its_strength()
    {
        using var host = new HeadlessHost();
        var anchored = new Vector2(100, 50);
        host.Engine.Tweens.Shake(() => anchored, v => anchored = v, 1f, 8f).SetLoops(2, LoopType.Yoyo);
        float widest = 0;
        // Two loops of one second take 120 frames; the rest lets the shake finish.
        for (int i = 0; i < 130; i++)
        {
            host.Step();
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(anchored.X - 100), MathF.Abs(anchored.Y - 50)));
        }
        // The lower bound proves that it moved at all, and the extra 0.001 leaves room for float
        // rounding around 100.
        Assert.InRange(widest, 1f, 8.001f);
        Assert.Equal(new Vector2(100, 50), anchored);
    }
}
