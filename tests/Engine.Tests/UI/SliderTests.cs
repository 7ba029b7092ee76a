/*
 * Checks that sliders and toggles turn pointer input and assigned values into state, visuals and
 * change events. MakeSlider builds the usual tree of fill and handle, and the tests then drag,
 * click or assign and compare the reported values with the fill anchor and the handle position.
 * With the default width the track runs from x = 440 to 840, so a pixel position gives the value
 * directly. Change events come only for real changes.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>Remembers the last value a value event handed it.</summary>
    public sealed class ValueSink : Component
    {
        /// <summary>
        /// Starts outside the slider's 0 to 1 range, so -1 means that no event has arrived.
        /// </summary>
        public float Last = -1;
    }

    /// <summary>A slider centred on the screen: background, stretched fill area and handle area.</summary>
    private static Slider MakeSlider(UiScene ui, float w = 400, float h = 40, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var obj = ui.Box("Volume", w: w, h: h);
        var fillArea = ui.Box("Fill Area", obj);
        fillArea.GetUiRect().StretchToParent();
        var fill = ui.Box("Fill", fillArea).GetUiRect();
        // Both x anchors start at 0, so the fill has no width; a left-to-right slider then widens
        // it by moving the right anchor to its normalized value.
        fill.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.SizeDelta = Vector2.Zero;
        var handleArea = ui.Engine.CreateUiObject("Handle Area", obj);
        handleArea.GetUiRect().StretchToParent();
        var handle = ui.Box("Handle", handleArea, w: 20, h: 20).GetUiRect();
        // The parts are assigned in the setup callback, after they have been created under the
        // slider's object.
        return obj.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
            s.Direction = direction;
        });
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value_and_reports_each_change()
    {
        using var ui = new UiScene();
        var slider = MakeSlider(ui);
        var seen = new List<float>();
        slider.OnValueChanged.Add(v => seen.Add(v));

        var gesture = UiInput.Drag(ui.Engine, new Vector2(540, 360), new Vector2(740, 360), frames: 4);
        ui.Host.StepUntil(() => gesture.IsDone, 1);

        // The press at 540 is 100 of 400 pixels along, so 0.25 is reported at once. Four moves of
        // 50 pixels add 0.125 each, and the release adds no further entry.
        Assert.Equal(new[] { 0.25f, 0.375f, 0.5f, 0.625f, 0.75f }, seen);
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(740f, slider.HandleRect!.ScreenCenter.X, 2);

        // The target lies beyond the right end and above the track: the drag goes on outside the
        // slider, and the value stops at 1.
        UiInput.Drag(ui.Engine, new Vector2(740, 360), new Vector2(1200, 300), frames: 2);
        ui.Host.StepFrames(4);
        Assert.Equal(1f, slider.Value);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0.75f)]
    public void The_direction_decides_which_end_is_the_minimum(SliderDirection direction, float expected)
    {
        using var ui = new UiScene();
        var slider = MakeSlider(ui, 400, 400, direction);

        // A quarter of the way in from the left and from the bottom.
        ui.ClickAt(new Vector2(540, 460));

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Values_are_clamped_rounded_and_reported_only_when_they_change()
    {
        using var ui = new UiScene();
        var slider = MakeSlider(ui);
        // The range and rounding are set before subscribing, so nothing they might report gets
        // into the list.
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.Add(v => seen.Add(v));

        slider.Value = 3.6f;
        slider.Value = 4f;
        slider.Value = -5f;
        slider.NormalizedValue = 0.5f;
        slider.SetValueWithoutNotify(12f);

        // 3.6 rounds to 4, the repeated 4 is silent, -5 is clamped to 0, and half of the range
        // gives 5. The 12 is clamped to 10 without an event, yet the fill still follows.
        Assert.Equal(new[] { 4f, 0f, 5f }, seen);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var ui = new UiScene();
        var slider = MakeSlider(ui);
        slider.Value = 0.5f;
        slider.Interactable = false;

        // On a working slider this point would give 0.05, 20 pixels into the track of 400.
        ui.ClickAt(new Vector2(460, 360));

        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_copied_slider_reports_to_the_copied_target()
    {
        using var ui = new UiScene();
        var slider = MakeSlider(ui);
        var sink = slider.Owner.AddComponent<ValueSink>();
        // The sink is passed as the target and reaches the action as its argument. A lambda that
        // captured the sink instead would keep pointing at the first slider's one after copying.
        slider.OnValueChanged.Add(sink, (s, v) => s.Last = v);

        var copy = ui.Engine.Copy(slider.Owner, ui.Canvas).GetComponent<Slider>()!;
        copy.Value = 0.5f;

        Assert.Equal(0.5f, copy.GetComponent<ValueSink>()!.Last);
        Assert.Equal(-1f, sink.Last);
        // The reference to the fill must point into the copy's own tree; otherwise moving the copy
        // would stretch the first slider's fill, which the last check expects to stay at 0.
        Assert.True(copy.FillRect!.Owner.IsChildOf(copy.Owner));
        Assert.Equal(0.5f, copy.FillRect.AnchorMax.X);
        Assert.Equal(0f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_only_while_on()
    {
        using var ui = new UiScene();
        var obj = ui.Box("Music");
        var check = ui.Box("Check", obj, w: 50, h: 50).GetComponent<Image>()!;
        // The checkmark lies over the middle of the box, so it is taken out of hit testing and the
        // click lands on the toggle's own object.
        check.RaycastTarget = false;
        var toggle = obj.AddComponent<Toggle>(t => t.Checkmark = check);
        var seen = new List<bool>();
        toggle.OnValueChanged.Add(v => seen.Add(v));

        ui.Click(obj);
        // A toggle starts out on, so the first click turns it off and the second turns it on
        // again.
        Assert.False(toggle.IsOn);
        Assert.DoesNotContain(ui.Engine.Ui.CollectDrawList(), d => d.Element == check);
        ui.Click(obj);

        Assert.True(toggle.IsOn);
        Assert.Contains(ui.Engine.Ui.CollectDrawList(), d => d.Element == check);
        Assert.Equal(new[] { false, true }, seen);
    }
}
