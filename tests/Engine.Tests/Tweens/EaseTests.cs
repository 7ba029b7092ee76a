/*
 * Checks the easing curves both as plain functions of progress and through a real tween on a
 * headless host. The tests pin down the exact end points, the mirror symmetry within each curve
 * family, a few midpoints worked out by hand, and the curves that leave the 0 to 1 range.
 */
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;

namespace Pawsville.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_the_start_and_lands_exactly_on_the_end(Ease ease)
    {
        // No tolerance here: a curve that ends at 0.99999 would leave tweens just short of their
        // target.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));

        using var host = new HeadlessHost();
        // Neither 0.1 nor 0.7 is exact in binary, so computing start plus difference could miss
        // the end by a rounding step.
        float value = 0.1f;
        // Without auto-kill off, the finished tween would be gone before Restart below.
        var tween = host.Engine.Tweens.To(() => value, v => value = v, 0.7f, 0.5f).SetEase(ease).SetAutoKill(false);
        host.Advance(0.6);
        Assert.True(tween.IsComplete);
        Assert.Equal(0.7f, value);
        tween.Restart();
        Assert.Equal(0.1f, value);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void In_and_out_curves_mirror_each_other_and_the_in_out_curve_is_symmetric(Ease easeIn, Ease easeOut)
    {
        // Relies on the enum listing each family as In, Out, InOut; reordering it breaks this sum.
        var inOut = easeIn + 2;
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            Assert.Equal(EaseCurves.Evaluate(easeIn, t), 1f - EaseCurves.Evaluate(easeOut, 1f - t), 1e-4f);
            Assert.Equal(EaseCurves.Evaluate(inOut, t), 1f - EaseCurves.Evaluate(inOut, 1f - t), 1e-4f);
        }
        Assert.Equal(0.5f, EaseCurves.Evaluate(inOut, 0.5f), 3);
    }

    /// <summary>
    /// For example, InQuad gives 0.5 * 0.5 = 0.25, and OutQuad gives 1 - 0.25 = 0.75. Unset and
    /// unknown numbers match OutQuad at this point and don't throw.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.Unset, 0.75f)]          // the default curve
    [InlineData((Ease)99, 0.75f)]            // an unknown number from scene data
    public void Midpoints_of_known_curves(Ease ease, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, 0.5f), 4);

    /// <summary>
    /// Evaluate must not clamp its result, or these curves would lose their overshoot.
    /// </summary>
    [Fact]
    public void Overshooting_curves_leave_the_range_in_between()
    {
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(EaseCurves.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }
}
