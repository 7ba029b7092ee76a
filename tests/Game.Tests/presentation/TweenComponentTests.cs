/*
 * Checks the tween components by configuring them on an element, activating it, advancing the host
 * by some seconds and reading position, scale, alpha or the number of live tweens. Activation
 * starts the tween, so most tests switch the element off, set the fields and the time scale, and
 * switch it on last. A time scale of 0.001 separates the two time bases: a tween in real time
 * still finishes, while one in scaled time hardly moves. Make builds the seven kinds that share
 * the same two theories; the other tests each set up their own element.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.presentation;

namespace Pawsville.Game.Tests.presentation;

/// <summary>The tween components: their time base, a second enabling, the blink and heartbeat steps, the whoosh.</summary>
public class TweenComponentTests
{
    /// <summary>
    /// One component of each kind that moves one value from its start to its end over 1 s, placed
    /// on an inactive element; <c>Progress</c> reads how far the value has gone (0 start, 1 end).
    /// </summary>
    private sealed record Case(SceneObject Element, Component Component, Func<float> Progress);

    /// <summary>
    /// Builds the element switched off, so the caller decides when the tween starts. Kinds that set
    /// no duration here rely on a default that ends within the 1.1 s the tests wait. An unknown
    /// kind throws, so a mistyped InlineData name fails at once.
    /// </summary>
    private static Case Make(GameEngine engine, string kind)
    {
        var canvas = engine.CreateCanvas();
        // The two kinds measured by LocalPosition go on a plain object; the others get a UI
        // element under a canvas, which the AnchoredPosition reading needs.
        var obj = kind is "TweenManager3D" or "TransformTweener" ? engine.CreateObject("Prop") : engine.CreateUiObject("Element", canvas);
        obj.SetActive(false);
        // Divides by 100 to match the end value of 100 given to the moving kinds, so an x of 50
        // reads as 0.5. Changing an end value below means changing this divisor too.
        Func<float> anchoredX = () => obj.GetUiRect().AnchoredPosition.X / 100f;
        Func<float> localX = () => obj.Transform.LocalPosition.X / 100f;
        Component c;
        Func<float> progress;
        switch (kind)
        {
            case "TweenManager":
                c = obj.AddComponent<TweenManager>(t => { t.isX = true; t.isY = false; t.endX = 100f; });
                progress = anchoredX;
                break;
            case "TweenManager3D":
                c = obj.AddComponent<TweenManager3D>(t => { t.isX = true; t.isY = false; t.isZ = false; t.endX = 100f; });
                progress = localX;
                break;
            case "ScaleTween":
                c = obj.AddComponent<ScaleTween>(t => { t.isX = true; t.endX = 1f; t.isLoop = false; t.duration = 1f; });
                // The scale ends at 1, so it already is the progress and needs no division.
                progress = () => obj.Transform.LocalScale.X;
                break;
            case "btnShine":
                c = obj.AddComponent<btnShine>(t => { t.isX = true; t.endX = 100f; t.isLoop = false; t.duration = 1f; });
                progress = anchoredX;
                break;
            case "RectTweener":
                c = obj.AddComponent<RectTweener>(t => { t.tweenType = RectTweener.Position; t.endVector = new Vector3(100f, 0f, 0f); });
                progress = anchoredX;
                break;
            case "TransformTweener":
                c = obj.AddComponent<TransformTweener>(t => { t.tweenType = TransformTweener.Position; t.duration = 1f; t.endVector = new Vector3(100f, 0f, 0f); });
                progress = localX;
                break;
            case "FadeTweener":
                c = obj.AddComponent<FadeTweener>();
                // No CanvasGroup is added here, so this reading depends on one being on the
                // element by the time the tweener is active. Alpha itself runs from 0 to 1.
                progress = () => obj.GetComponent<CanvasGroup>()!.Alpha;
                break;
            default:
                throw new ArgumentException(kind);
        }
        return new Case(obj, c, progress);
    }

    [Theory]
    [InlineData("TweenManager", true)]
    [InlineData("ScaleTween", true)]
    [InlineData("btnShine", true)]
    [InlineData("RectTweener", true)]
    [InlineData("TransformTweener", true)]
    [InlineData("TweenManager3D", false)]
    [InlineData("FadeTweener", false)]
    public void Under_time_scale_0_001_unscaled_components_finish_in_real_time_and_scaled_ones_barely_move(string kind, bool unscaled)
    {
        using var host = new GameTestHost();
        var c = Make(host.Engine, kind);
        // Set before activation so that it covers the whole tween. Advancing 1.1 s then gives
        // 0.0011 s of scaled time, which leaves a scaled tween of 1 s about a thousandth of the
        // way, inside the 0.01 limit.
        host.Engine.Time.TimeScale = 0.001f;
        c.Element.SetActive(true);
        host.Advance(1.1);
        if (unscaled) Assert.Equal(1f, c.Progress(), 3);
        else Assert.InRange(c.Progress(), 0f, 0.01f);
    }

    [Theory]
    [InlineData("TweenManager")]
    [InlineData("TweenManager3D")]
    [InlineData("ScaleTween")]
    [InlineData("btnShine")]
    [InlineData("RectTweener")]
    [InlineData("TransformTweener")]
    [InlineData("FadeTweener")]
    public void Enabled_again_mid_tween_it_starts_over_with_one_tween_not_two(string kind)
    {
        using var host = new GameTestHost();
        var c = Make(host.Engine, kind);
        c.Element.SetActive(true);
        host.Advance(0.5);
        // Proves the tween is under way before it is interrupted. The range is wide because
        // progress at half time depends on the easing curve; a linear one would read 0.5.
        Assert.InRange(c.Progress(), 0.3f, 0.9f);

        c.Element.SetActive(false);
        host.Advance(0.2);
        c.Element.SetActive(true);
        // Read without advancing, so the value must go back to its start during activation itself.
        // A count of 1 then shows that the interrupted tween is gone and not running beside the
        // new one.
        Assert.Equal(0f, c.Progress(), 3);
        Assert.Equal(1, host.Engine.Tweens.Count);

        // Restarts by the other route, through the component's own Enabled flag and with no time
        // in between, where a leftover tween would raise the count to 2.
        c.Component.Enabled = false;
        c.Component.Enabled = true;
        Assert.Equal(1, host.Engine.Tweens.Count);
        host.Advance(1.1);
        Assert.Equal(1f, c.Progress(), 3);
        // A finished tween must leave the engine's list, or the count would grow with each
        // enabling.
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 1)]
    [InlineData(3, true, 10)]
    public void A_blinker_lights_loop_count_times_at_least_once_and_ends_dark_or_blinks_on_when_looping(int loopCount, bool isLoop, int lit)
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateUiObject("Arrow", host.Engine.CreateCanvas());
        obj.SetActive(false);
        // The image starts dark, so the first lit sample is the blinker's doing.
        var image = obj.AddComponent<Image>(i => i.Enabled = false);
        // A loop count of 0 still gives one blink, and isLoop overrides the count: with 3 and
        // looping on, the blinks go on past the third.
        obj.AddComponent<BlinkingTweener>(b => { b.delay = 0.5f; b.loopCount = loopCount; b.isLoop = isLoop; });
        host.Engine.Time.TimeScale = 0.001f;
        obj.SetActive(true);

        var timeline = new List<bool>();
        // Takes 80 samples 0.25 s apart, 20 s in all; sample i is taken at (i + 1) × 0.25 s. A
        // looping blinker lights at 0.5 s, 2.5 s and so on up to 18.5 s, which makes the 10
        // expected above.
        for (int i = 0; i < 80; i++)
        {
            host.Advance(0.25);
            timeline.Add(image.Enabled);
        }
        // Counts changes from dark to lit, not lit samples, since one blink of 1 s spans several
        // samples. The first sample has no predecessor and counts if it is lit.
        int turnedOn = timeline.Where((on, i) => on && (i == 0 || !timeline[i - 1])).Count();
        Assert.Equal(lit, turnedOn);
        // On for 1 s from 0.5 s, then off for 1 s: lit at 0.75 s and 2.75 s, dark at 1.75 s.
        Assert.True(timeline[2]);
        Assert.False(timeline[6]);
        if (lit > 1) Assert.True(timeline[10]);
        // The last five samples cover 19 s to 20 s. A looping blinker is lit from 18.5 s to 19.5 s
        // and so shows in them, while three counted blinks are over by 5.5 s.
        Assert.Equal(isLoop, timeline[^1] || timeline[^2] || timeline[^3] || timeline[^4] || timeline[^5]);
    }

    [Fact]
    public void A_blinker_without_a_graphic_does_nothing()
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateUiObject("Empty", host.Engine.CreateCanvas());
        // The element is active here, so the blinker starts when it is added. With no graphic to
        // find, it must neither throw nor register a tween.
        var blink = obj.AddComponent<BlinkingTweener>(b => b.loopCount = 3);
        host.Advance(3);
        Assert.Null(blink.maskableGraphic);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void The_heartbeat_on_scale_2_squashes_y_then_x_a_tenth_one_second_each_and_back_without_end_in_real_time()
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateUiObject("Heart", host.Engine.CreateCanvas());
        obj.SetActive(false);
        // Set before activation, because the component takes its start scale from the element when
        // it is enabled. A scale of 2 rather than 1 shows that the squash is relative: a tenth of
        // 2 is 0.2, hence the 1.8 below.
        obj.Transform.LocalScale = new Vector3(2f);
        var heart = obj.AddComponent<HeartTweener>();
        host.Engine.Time.TimeScale = 0.001f;
        obj.SetActive(true);
        Assert.Equal(2f, heart.startScale);
        Assert.Equal(0.2f, heart.diff, 5);

        // One entry for each second. The cycle has four steps: y squashed, x squashed, y squashed
        // again, back to rest. Entries five and six repeat the first two, which shows that it
        // starts over.
        Vector3[] expected = [new(2f, 1.8f, 2f), new(1.8f, 2f, 2f), new(2f, 1.8f, 2f), new(2f, 2f, 2f), new(2f, 1.8f, 2f), new(1.8f, 2f, 2f)];
        foreach (var want in expected)
        {
            host.Advance(1.0);
            var s = obj.Transform.LocalScale;
            // The tolerance of 0.02 is a tenth of the squash, enough for a small timing offset but
            // too little to confuse two neighbouring steps.
            Assert.True(Vector3.Distance(want, s) < 0.02f, $"wanted {want}, got {s}");
        }
        // After six seconds one tween is still registered, so the repeats do not pile up.
        Assert.Equal(1, host.Engine.Tweens.Count);
    }

    private const string SoundScene = "TweenSound";

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_rect_tweener_whooshes_on_completion_only_when_sound_is_on_and_it_does_not_loop(bool isLoop, bool isSound, bool whoosh)
    {
        // The whoosh goes through the sound manager, so its scene has to be loaded before the
        // tweener runs.
        using var host = new GameTestHost(new GameTestHostOptions { Scenes = list => list.Add(SoundScene, ctx => SoundManagerScene.Create(ctx)) });
        host.LoadScene(SoundScene);
        var sound = SoundManager_Script._instance!;
        var obj = host.Engine.CreateUiObject("Badge", host.Engine.CreateCanvas());
        obj.SetActive(false);
        obj.AddComponent<RectTweener>(r => { r.isLoop = isLoop; r.isSound = isSound; r.duration = 0.5f; r.endVector = Vector3.One; });
        obj.SetActive(true);
        // Eight times the duration of 0.5 s, so a looping tweener gets through several passes, and
        // none of them may count as a completion.
        host.Advance(4);

        Assert.Equal(whoosh, sound.EffectsSource!.Clip == sound.whoosh);
        // The tweened element itself gains an AudioSource in the same case in which the whoosh is
        // played.
        Assert.Equal(whoosh, obj.GetComponent<Engine.Audio.AudioSource>() is not null);
    }

    [Fact]
    public void A_default_tween_manager_puts_its_element_at_y_0_and_does_nothing_else()
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateUiObject("Panel", host.Engine.CreateCanvas());
        obj.SetActive(false);
        // Both start values differ from 0, so the result tells the axes apart: x keeps its 40
        // while y goes from 300 to 0.
        obj.GetUiRect().AnchoredPosition = new Vector2(40f, 300f);
        // Half transparent, so a fade to 0 or a reset to 1 would show.
        var image = obj.AddComponent<Image>(i => i.Alpha = 0.5f);
        obj.AddComponent<TweenManager>();
        obj.SetActive(true);
        host.Advance(1.5);
        Assert.Equal(new Vector2(40f, 0f), obj.GetUiRect().AnchoredPosition);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(0.5f, image.Alpha);
    }

    [Fact]
    public void With_scale_and_shake_the_tween_manager_shakes_at_enable_and_once_more_in_scaled_time_when_the_scale_ends()
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateUiObject("Stamp", host.Engine.CreateCanvas());
        obj.SetActive(false);
        obj.AddComponent<TweenManager>(t => { t.isPosition = false; t.isScale = true; t.isShake = true; t.strength = 10f; t.shakeDuration = 0.3f; });
        var rect = obj.GetUiRect();
        // Asks the engine afresh on each call, because shakes end and new ones start as time
        // advances.
        List<ShakeTween> Shakes() => host.Engine.Tweens.TweensOf(rect).OfType<ShakeTween>().ToList();
        obj.SetActive(true);

        Assert.True(Assert.Single(Shakes()).IgnoresTimeScale);
        // At 0.6 s the first shake of 0.3 s is over while the scale, which takes 1 s from 2 down
        // to 1, is still running. The expected size is worked out from the same default easing
        // curve the tween uses.
        host.Advance(0.6);
        Assert.Empty(Shakes());
        Assert.Equal(2f - (2f - 1f) * EaseCurves.Evaluate(Ease.Unset, 0.6f), rect.LocalScale.X, 1);
        // Brings the total to 1.1 s: the scale has ended and the second shake is about 0.1 s into
        // its 0.3 s, so it can still be caught. This one follows the time scale, unlike the first.
        host.Advance(0.5);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.False(Assert.Single(Shakes()).IgnoresTimeScale);
        host.Advance(2);
        Assert.Empty(Shakes());
        // The shakes must give back the position they moved; otherwise the element would drift
        // with each one.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tween_manager_fades_its_own_image_and_with_is_child_every_image_and_text_below(bool isChild)
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateUiObject("Card", host.Engine.CreateCanvas());
        obj.SetActive(false);
        var own = obj.AddComponent<Image>();
        // The children are in place before activation, so they are there when the manager starts
        // its fades.
        var childImage = host.Engine.CreateUiObject("Icon", obj).AddComponent<Image>();
        var childText = host.Engine.CreateUiObject("Label", obj).AddComponent<Text>();
        obj.AddComponent<TweenManager>(t => { t.isPosition = false; t.isFade = true; t.isChild = isChild; });
        obj.SetActive(true);
        host.Advance(1.1);
        Assert.Equal(0f, own.Alpha, 3);
        // Without isChild the children keep their full alpha of 1, although their parent's own
        // image has faded to 0.
        Assert.Equal(isChild ? 0f : 1f, childImage.Alpha, 3);
        Assert.Equal(isChild ? 0f : 1f, childText.Alpha, 3);
    }

    [Fact]
    public void Axes_left_off_keep_their_value_and_the_scale_tween_flattens_z()
    {
        using var host = new GameTestHost();
        var prop = host.Engine.CreateObject("Prop");
        prop.SetActive(false);
        prop.Transform.LocalPosition = new Vector3(1f, 2f, 5f);
        // isY is not set here and is on by default, as the final y of 4 shows. Z is switched off
        // and must keep its 5.
        prop.AddComponent<TweenManager3D>(t => { t.isX = true; t.startX = 0f; t.endX = 3f; t.startY = 0f; t.endY = 4f; t.isZ = false; });
        var button = host.Engine.CreateUiObject("Button", host.Engine.CreateCanvas());
        button.SetActive(false);
        // An odd y of 0.7 would reveal an unused axis being reset to 1.
        button.Transform.LocalScale = new Vector3(1f, 0.7f, 1f);
        button.AddComponent<ScaleTween>(t => { t.isX = true; t.startX = 0.5f; t.endX = 1.5f; t.isLoop = false; });
        prop.SetActive(true);
        button.SetActive(true);
        // Read before any time passes: activation alone puts x at its start value and z at 0,
        // while y is untouched.
        Assert.Equal(new Vector3(0.5f, 0.7f, 0f), button.Transform.LocalScale);
        host.Advance(2.1);
        Assert.Equal(new Vector3(3f, 4f, 5f), prop.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 0.7f, 0f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_transform_tweener_runs_its_completion_event_once_and_a_looping_one_never()
    {
        using var host = new GameTestHost();
        int once = 0, looping = 0;
        var a = host.Engine.CreateObject("Door");
        a.SetActive(false);
        a.AddComponent<TransformTweener>(t => { t.tweenType = TransformTweener.Rotation; t.duration = 0.5f; t.endVector = new Vector3(0f, 90f, 0f); t.OnCompleted.Add(() => once++); });
        var b = host.Engine.CreateObject("Sign");
        b.SetActive(false);
        // A pass takes 0.5 s, so the 3 s below hold about six of them, and the event must not fire
        // at any turn.
        b.AddComponent<TransformTweener>(t => { t.tweenType = TransformTweener.Scale; t.duration = 0.5f; t.isLoop = true; t.loopType = LoopType.Yoyo; t.endVector = new Vector3(2f); t.OnCompleted.Add(() => looping++); });
        a.SetActive(true);
        b.SetActive(true);
        host.Advance(3);
        // The wait runs 2.5 s past the end of the rotation, so a repeated event would have been
        // counted.
        Assert.Equal(1, once);
        Assert.Equal(0, looping);
        Assert.Equal(90f, a.Transform.LocalEulerAngles.Y, 2);
    }
}
