/*
 * Checks tweens on UI rectangles and images, stepped on a headless host at 60 frames a second.
 * Anchored position and colour are tweened on the same object but have different targets, so one
 * can be killed without the other.
 */
using System.Numerics;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.Tweens;

public class UiTweenTests
{
    [Fact]
    public void A_panel_slides_and_fades_while_paused_and_stopping_its_rectangle_leaves_the_fade()
    {
        using var host = new HeadlessHost();
        var obj = host.Engine.CreateObject("Panel");
        var rect = obj.UseTransform(o => new UiRect(o));
        var image = obj.AddComponent<Image>();
        rect.AnchoredPosition = new Vector2(0, -500);
        image.Color = new Vector4(1, 0.5f, 0, 1);
        // Stops game time, so both tweens depend on ignoring the time scale.
        host.Engine.Time.TimeScale = 0;

        rect.AnchorMoveTo(new Vector2(0, 0), 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        image.FadeTo(0f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        host.StepFrames(30);
        // Halfway from -500 to 0.
        Assert.Equal(-250f, rect.AnchoredPosition.Y, 1f);

        // Only the slide targets the rectangle; the fade belongs to the image and goes on.
        Assert.Equal(1, host.Engine.Tweens.Kill(rect));
        host.StepFrames(40);
        Assert.Equal(-250f, rect.AnchoredPosition.Y, 1f);
        // 70 frames are past the fade's 60. Alpha is 0 and the colour channels are untouched.
        Assert.Equal(new Vector4(1, 0.5f, 0, 0), image.Color);
    }

    [Fact]
    public void An_anchored_shake_returns_the_rectangle_to_its_place()
    {
        using var host = new HeadlessHost();
        var rect = host.Engine.CreateObject("Card").UseTransform(o => new UiRect(o));
        rect.AnchoredPosition = new Vector2(40, 60);
        rect.ShakeAnchor(0.5f, 20f);
        // A third of the way through the 30-frame shake, so it should be off its place.
        host.StepFrames(10);
        Assert.NotEqual(new Vector2(40, 60), rect.AnchoredPosition);
        host.StepFrames(30);
        // Must match exactly, or repeated shakes would make the card drift.
        Assert.Equal(new Vector2(40, 60), rect.AnchoredPosition);
    }
}
