/*
 * Checks the two hold-to-fill scenes by running them frame by frame and reading the bar, the
 * animator speed, the dust and the sound. A Stage builds either scene behind the same pair of
 * delegates, SetVal and TriggerVal, so one test body serves both. Holding is started either
 * directly through SetVal(1) or by a simulated pointer press on the HoldButton, which calls the
 * same delegate. The bar gains 1/400 for each held frame, and the expected values follow from
 * that.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.household;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames.household;

/// <summary>Hold to eat and hold to clean: the same hold button, bar and animations, each frame counted.</summary>
public class HoldScenesTests
{
    private sealed class Stage : IDisposable
    {
        public readonly TriggerWorld World = new();
        public readonly SceneObject Root, Bar, Button, Dust;
        public readonly Slider Slider;
        public readonly Animator Animator;
        public readonly AudioSource Sound;
        /// <summary>
        /// Bound in the constructor to whichever scene was added, so tests need not know its type.
        /// </summary>
        public readonly Action<int> SetVal;
        public readonly Func<int> TriggerVal;

        public Stage(bool cleaning)
        {
            var e = World.Engine;
            var canvas = e.CreateCanvas("Canvas");
            Bar = e.CreateUiObject("Bar", canvas);
            Slider = Bar.AddComponent<Slider>();
            // Bar and button start switched off because the scene itself must show them when it
            // starts; the first theory asserts this.
            Bar.SetActive(false);
            Button = e.CreateUiObject("Hold", canvas);
            Button.SetActive(false);
            Animator = e.CreateObject("Pet").AddComponent<Animator>(a => { a.AddState("Idle"); a.DefaultState = "Idle"; });
            Dust = e.CreateObject("Dust");
            Dust.AddComponent<SpriteRenderer>();
            Root = e.CreateObject("Stage");
            // The root stays off while its components are added and wired, and goes on only at the
            // end. The scene therefore first becomes active with its bar, button and animator
            // already assigned.
            Root.SetActive(false);
            Sound = Root.AddComponent<AudioSource>(a => a.Clip = new AudioClip("spray", 2.0, loop: true));
            if (cleaning)
            {
                var c = Root.AddComponent<cutscene_cleaning_dust>(c =>
                {
                    c.task_slider = Bar; c.press_button = Button; c.animators = [Animator]; c.sprite_to_change = Dust; c.audio_ = Sound;
                });
                (SetVal, TriggerVal) = (c.Set_val, () => c.trigger_val);
            }
            else
            {
                var m = Root.AddComponent<eating_mechanism>(m => { m.task_slider = Bar; m.press_button = Button; m.animators = [Animator]; });
                (SetVal, TriggerVal) = (m.Set_val, () => m.trigger_val);
            }
            // The lambdas read SetVal when the button fires, not when they are added, and both
            // scene branches have assigned it by then.
            Button.AddComponent<HoldButton>(h =>
            {
                h.Pressed.Add(() => SetVal(1));
                h.Released.Add(() => SetVal(0));
            });
            Button.AddComponent<Image>();
            Root.SetActive(true);
            World.Host.Step();
        }

        /// <summary>
        /// The W component of the colour is its alpha: 1 is opaque, and the tests expect it to go
        /// below 0.
        /// </summary>
        public float DustAlpha => Dust.GetComponent<SpriteRenderer>()!.Color.W;

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Releasing_before_the_bar_is_full_freezes_it_and_the_animations_and_does_not_complete(bool cleaning)
    {
        using var s = new Stage(cleaning);
        Assert.True(s.Bar.ActiveSelf && s.Button.ActiveSelf);

        s.SetVal(1);
        s.World.Host.StepFrames(100);
        // 100 held frames of 400 give 0.25. The same value is expected after 200 released frames,
        // so the bar neither drains nor goes on.
        Assert.Equal(0.25f, s.Slider.Value, 3);
        Assert.True(s.Animator.Speed > 0f);
        s.SetVal(0);
        s.World.Host.StepFrames(200);
        Assert.Equal(0.25f, s.Slider.Value, 3);
        Assert.Equal(0f, s.Animator.Speed);
        Assert.False(s.World.Complete.ActiveSelf);
        if (cleaning) Assert.False(s.Sound.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0.7f)]
    [InlineData(true, 1f)]
    public void Holding_four_hundred_frames_fills_the_bar_and_completes_the_level(bool cleaning, float speed)
    {
        using var s = new Stage(cleaning);
        s.SetVal(1);
        // One frame short of 400 the bar must still be below 1. Two more frames take it past the
        // end, where it must read exactly 1 and not more.
        s.World.Host.StepFrames(399);
        Assert.True(s.Slider.Value < 1f);
        Assert.Equal(speed, s.Animator.Speed);
        s.World.Host.StepFrames(2);
        Assert.Equal(1f, s.Slider.Value);
        // Completion comes after a short delay, so time is advanced before the level's complete
        // screen is checked.
        s.World.Host.Advance(0.6);
        Assert.True(s.World.Complete.ActiveSelf);
    }

    [Fact]
    public void The_dust_fades_only_while_held_and_the_sound_plays_only_then()
    {
        using var s = new Stage(cleaning: true);
        // Ten idle frames come first, to show that neither fading nor sound begins merely because
        // the scene is active.
        s.World.Host.StepFrames(10);
        Assert.Equal(1f, s.DustAlpha);
        Assert.False(s.Sound.IsPlaying);
        s.SetVal(1);
        s.World.Host.StepFrames(100);
        // The alpha drops 0.002 a held frame: 1 - 100 * 0.002 = 0.8.
        Assert.Equal(0.8f, s.DustAlpha, 3);
        Assert.True(s.Sound.IsPlaying);
    }

    [Fact]
    public void The_dust_keeps_fading_below_nothing_while_held_to_the_end()
    {
        using var s = new Stage(cleaning: true);
        s.SetVal(1);
        // The bar is full at 400 frames, when the alpha is about 0.2. Fading goes on after that,
        // and 550 frames bring it to about -0.1, so the value is not clamped at 0.
        s.World.Host.StepFrames(550);
        Assert.True(s.DustAlpha < 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_switched_off_halfway_does_not_go_on_filling_when_it_comes_back(bool cleaning)
    {
        using var s = new Stage(cleaning);
        // A real pointer press is used and never released, so the hold must be ended by switching
        // the root off.
        UiInput.PressElement(s.World.Engine, s.Button);
        s.World.Host.StepFrames(50);
        Assert.Equal(1, s.TriggerVal());
        s.Root.SetActive(false);
        s.World.Host.StepFrames(5);
        s.Root.SetActive(true);
        s.World.Host.StepFrames(100);
        Assert.Equal(0, s.TriggerVal());
        // 50 held frames give 0.125. Had the hold survived, the 100 later frames would have
        // brought the bar to about 0.375, well over this limit.
        Assert.True(s.Slider.Value < 0.15f, $"the bar went on to {s.Slider.Value}");
    }

    [Fact]
    public void The_hold_button_holds_while_the_pointer_is_down_on_it()
    {
        using var s = new Stage(cleaning: false);
        UiInput.PressElement(s.World.Engine, s.Button);
        // About 41 frames of holding give 41 / 400 = 0.1025. The range below leaves room for a
        // frame or so of input delay at either end.
        s.World.Host.StepFrames(41);
        Assert.Equal(1, s.TriggerVal());
        UiInput.ReleasePointer(s.World.Engine);
        s.World.Host.StepFrames(2);
        Assert.Equal(0, s.TriggerVal());
        Assert.InRange(s.Slider.Value, 0.09f, 0.11f);

        // A button switched off under the pointer lets go: its release would never arrive.
        UiInput.PressElement(s.World.Engine, s.Button);
        s.World.Host.StepFrames(3);
        Assert.Equal(1, s.TriggerVal());
        // No frame is stepped between this and the assertion, so the release must be raised during
        // the switch-off itself.
        s.Button.SetActive(false);
        Assert.Equal(0, s.TriggerVal());
    }

    [Fact]
    public void The_hold_button_breathes_while_waiting_and_looks_pressed_while_held()
    {
        using var s = new Stage(cleaning: false);
        var face = s.Button.GetComponent<Image>()!;
        s.Button.AddComponent<Pawsville.Game.content.levels.household.HoldButtonLook>(l => l.Face = face);
        s.World.Host.Step();
        // Taken before the press, as the colour that must come back exactly after release.
        var color = face.Color;
        var sizes = new List<float>();
        // Sixty frames are sampled so that both ends of the swing are caught; the scale is
        // expected to move between roughly 0.96 and 1.04.
        for (int i = 0; i < 60; i++)
        {
            s.World.Host.Step();
            sizes.Add(s.Button.Transform.LocalScale.X);
        }
        Assert.InRange(sizes.Min(), 0.955f, 0.97f);
        Assert.InRange(sizes.Max(), 1.03f, 1.045f);

        UiInput.PressElement(s.World.Engine, s.Button);
        s.World.Host.StepFrames(20);
        Assert.Equal(0.92f, s.Button.Transform.LocalScale.X);
        // The pressed face is darker, judged by its red channel. A face with no red at all cannot
        // get darker there, hence the second condition.
        Assert.True(face.Color.X < color.X || color.X == 0f);

        UiInput.ReleasePointer(s.World.Engine);
        s.World.Host.StepFrames(30);
        Assert.Equal(color, face.Color);
        Assert.NotEqual(0.92f, s.Button.Transform.LocalScale.X);
        // Pressing and releasing must leave one running tween on the button. A second one would
        // mean that the old breathing was not stopped and both fight over the scale.
        Assert.Single(s.World.Engine.Tweens.TweensOf(s.Button.Transform));
    }
}
