/*
 * Drives the three tweeners on a bare game host with hand-made objects: the puppy selection, the
 * shot player and the carousel. Each component is added to a switched-off object, so its fields
 * are filled before activation starts it. After that the tests advance time to chosen moments and
 * read positions, fade and active state. The sampling times follow from the durations set in the
 * test or built into the tweener, so changing a duration means working them out again.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.frontend;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.frontend;

public class TweenersTests
{
    /// <summary>
    /// Makes an empty object at a world position and returns its transform, for use as a camera
    /// stop or as one end of a shot.
    /// </summary>
    private static Transform Pose(GameEngine engine, string name, Vector3 at)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = at;
        return obj.Transform;
    }

    /// <summary>
    /// The selection starts at stop 0 of three. One step back wraps to 2, three steps forward wrap
    /// to 0, and back, back, forward goes 2, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "previous" }, 2)]
    [InlineData(new[] { "next", "next", "next" }, 0)]
    [InlineData(new[] { "next", "next" }, 2)]
    [InlineData(new[] { "previous", "previous", "next" }, 2)]
    public void The_selection_wraps_at_both_ends_and_glides_the_camera_to_the_stop_in_view(string[] presses, int expected)
    {
        using var host = new GameTestHost();
        var engine = host.Engine;
        var camera = engine.CreateObject("SelectionCamera").Transform;
        var stops = Enumerable.Range(0, 3).Select(i => new TransitionTween { endingTransform = Pose(engine, "Stop" + i, new Vector3(i * 2f, 1f, 0f)), tweenDuration = 0.5f }).ToArray();
        var obj = engine.CreateObject("Selection");
        obj.SetActive(false);
        var selection = obj.AddComponent<DogSelectionTweener>(d => { d.cameraObject = camera; d.CameraTransform = stops; });
        obj.SetActive(true);

        foreach (var press in presses)
        {
            if (press == "next") selection.Next();
            else selection.Previous();
            // 0.2 s is shorter than the 0.5 s glide, so each further press interrupts a glide that
            // is still running.
            host.Advance(0.2);
        }
        // Outlasts the last glide, so the camera must stand exactly on the stop, with no leftover
        // from the interrupted ones.
        host.Advance(1);
        Assert.Equal(expected, selection.index);
        Assert.Equal(stops[expected].endingTransform!.Position, camera.Position);
    }

    [Fact]
    public void Choosing_stores_the_puppy_in_view_hands_over_to_the_route_and_hides_the_controls_meanwhile()
    {
        using var host = new GameTestHost();
        var engine = host.Engine;
        var controls = engine.CreateObject("Controls");
        // The selection is given no reference to the controls; they are reachable only through
        // this handler, which therefore has to exist before the selection is switched on.
        engine.CreateObject("Controller").AddComponent<Gameplay_Script_Handler>(g => g.thirdPersonControl = controls);
        var next = engine.CreateObject("NextTrigger");
        next.SetActive(false);
        var canvas = engine.CreateObject("SelectionCanvas");
        var stops = Enumerable.Range(0, 3).Select(i => new TransitionTween { endingTransform = Pose(engine, "Stop" + i, new Vector3(i, 0f, 0f)) }).ToArray();
        var obj = engine.CreateObject("Selection");
        obj.SetActive(false);
        var selection = obj.AddComponent<DogSelectionTweener>(d =>
        {
            d.cameraObject = engine.CreateObject("Cam").Transform;
            d.CameraTransform = stops;
            d.next_trigger = next;
            d.Dogselection_canvas = canvas;
        });
        obj.SetActive(true);
        // Activation alone hides the controls, before anything is pressed.
        Assert.False(controls.ActiveSelf);

        // Moves from stop 0 to stop 1, so the stored choice has to come from the stop in view and
        // not from the starting one.
        selection.Next();
        selection.dog_sel();
        Assert.Equal(1, SavedKeys.SelectedDog.Get(host.Store));
        Assert.True(next.ActiveSelf);
        Assert.False(canvas.ActiveSelf);
        Assert.False(obj.ActiveSelf);
    }

    private sealed record ShotPlayer(CutsceneTweener Player, Transform Camera, Image Fade, Cutscene[] Shots);

    /// <summary>A shot player with <paramref name="count"/> shots of 1 s; shot i goes from x = 10 i to x = 10 i + 5.</summary>
    private static ShotPlayer MakeShotPlayer(GameEngine engine, int count, bool random = false, bool loop = false)
    {
        var shots = Enumerable.Range(0, count).Select(i => new Cutscene
        {
            startingTransform = Pose(engine, "Start" + i, new Vector3(10f * i, 0f, 0f)),
            endingTransform = Pose(engine, "End" + i, new Vector3(10f * i + 5f, 0f, 0f)),
            duration = 1f,
        }).ToArray();
        var canvas = engine.CreateCanvas();
        var fade = engine.CreateUiObject("Fade", canvas).AddComponent<Image>();
        var obj = engine.CreateObject("ShotPlayer");
        // Left switched off for the caller, because activation starts the first shot at once.
        obj.SetActive(false);
        var camera = engine.CreateObject("Camera", obj).Transform;
        var player = obj.AddComponent<CutsceneTweener>(t => { t.cameraObject = camera; t.fadeImage = fade; t.cutscenes = shots; t.isRandom = random; t.isLoop = loop; });
        return new ShotPlayer(player, camera, fade, shots);
    }

    [Fact]
    public void Two_shots_play_in_order_fading_through_black_between_them_and_then_the_player_switches_off()
    {
        using var host = new GameTestHost();
        var p = MakeShotPlayer(host.Engine, 2);
        // A nearly stopped clock left over from earlier play would freeze the shots, so activation
        // has to put the scale back to 1. The check follows without a frame in between.
        host.Engine.Time.TimeScale = 0.001f;
        p.Player.Owner.SetActive(true);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(0, p.Player.sceneIndex);
        Assert.Equal(1f, p.Fade.Color.W, 2);

        // Halfway through shot 0, which runs from x = 0 to 5. The wide range leaves room for
        // easing.
        host.Advance(0.5);
        Assert.InRange(p.Camera.Position.X, 1f, 4f);
        Assert.True(p.Fade.Color.W < 0.01f, "faded in from black");
        // At 0.95 s the shot is still running, but its fade to black has begun.
        host.Advance(0.45);
        Assert.True(p.Fade.Color.W > 0.3f, "fading out to black at the shot's end");

        // At 1.25 s shot 1 is playing, between x = 10 and 15.
        host.Advance(0.3);
        Assert.Equal(1, p.Player.sceneIndex);
        Assert.InRange(p.Camera.Position.X, 10f, 15f);
        // At 2.25 s both one-second shots are over, and without a loop the player switches itself
        // off.
        host.Advance(1);
        Assert.False(p.Player.Owner.ActiveSelf);
    }

    [Fact]
    public void One_looping_shot_replays_from_its_start_until_switched_off_and_then_nothing_moves_the_camera()
    {
        using var host = new GameTestHost();
        var p = MakeShotPlayer(host.Engine, 1, loop: true);
        p.Player.Owner.SetActive(true);
        // Two full runs and half of a third, so the camera is again in mid-shot and the index is
        // still 0.
        host.Advance(2.5);
        Assert.True(p.Player.Owner.ActiveSelf);
        Assert.Equal(0, p.Player.sceneIndex);
        Assert.InRange(p.Camera.Position.X, 1f, 4f);

        // Regression: the scheduled steps of a switched-off player moved the camera for ever.
        p.Player.Owner.SetActive(false);
        var at = p.Camera.Position;
        host.Advance(3);
        Assert.Equal(at, p.Camera.Position);
        // Switching off also clears the fade, so no black is left over the screen.
        Assert.Equal(0f, p.Fade.Color.W);

        // Switched on again, one run plays: one shot a second.
        p.Player.Owner.SetActive(true);
        host.Advance(0.5);
        Assert.InRange(p.Camera.Position.X, 1f, 4.9f);
    }

    [Fact]
    public void A_random_start_begins_at_any_shot_and_a_draw_of_the_last_ends_at_once_without_a_loop()
    {
        using var host = new GameTestHost();
        // Slots 0 to 3 count the shot that came first, and slot 4 counts runs that ended during
        // activation. Five equally likely outcomes over 400 runs give about 80 each, and the
        // bounds leave wide room for chance.
        var seen = new int[5];
        for (int run = 0; run < 400; run++)
        {
            var p = MakeShotPlayer(host.Engine, 4, random: true);
            p.Player.Owner.SetActive(true);
            seen[p.Player.Owner.ActiveSelf ? p.Player.sceneIndex : 4]++;
            host.Engine.Destroy(p.Player.Owner);
            host.Step();
        }
        Assert.All(seen, n => Assert.InRange(n, 40, 140));
    }

    [Fact]
    public void A_random_start_with_a_loop_wraps_so_the_first_shot_comes_first_twice_as_often()
    {
        using var host = new GameTestHost();
        // With a loop, the draw that would end the run wraps to shot 0. Two of five outcomes then
        // start there, about 0.4, and each other shot gets about 0.2.
        var seen = new int[4];
        const int runs = 1000;
        for (int run = 0; run < runs; run++)
        {
            var p = MakeShotPlayer(host.Engine, 4, random: true, loop: true);
            p.Player.Owner.SetActive(true);
            seen[p.Player.sceneIndex]++;
            host.Engine.Destroy(p.Player.Owner);
            host.Step();
        }
        Assert.InRange(seen[0] / (double)runs, 0.32, 0.48);
        for (int i = 1; i < 4; i++) Assert.InRange(seen[i] / (double)runs, 0.13, 0.27);
    }

    [Fact]
    public void A_lone_carousel_panel_slides_out_right_and_back_in_from_the_left_every_two_seconds()
    {
        using var host = new GameTestHost();
        var engine = host.Engine;
        var canvas = engine.CreateCanvas();
        SceneObject Anchor(string name, float x)
        {
            var a = engine.CreateUiObject(name, canvas);
            ((UiRect)a.Transform).AnchoredPosition = new Vector2(x, 0f);
            return a;
        }
        var panel = engine.CreateUiObject("Panel", canvas);
        var panelRect = (UiRect)panel.Transform;
        panelRect.AnchoredPosition = new Vector2(-500f, 0f);
        // The panel starts hidden at the left anchor, so the carousel itself has to switch it on
        // and bring it in.
        panel.SetActive(false);
        var obj = engine.CreateObject("Carousel");
        obj.SetActive(false);
        obj.AddComponent<CarouselTweener>(c =>
        {
            c.carouselObjects = [panel];
            c.leftMostTransform = Anchor("Left", -500f);
            c.middleTransform = Anchor("Middle", 0f);
            c.rightMostTransform = Anchor("Right", 500f);
        });

        obj.SetActive(true);
        host.Advance(1);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, panelRect.AnchoredPosition.X, 1);

        // Each round lasts 1.3 + 0.35 + 0.35 = 2 s and starts with the panel at rest in the
        // middle. It is sampled while leaving, while entering and back at rest; the second round
        // shows that the cycle repeats with the same timing.
        for (int round = 0; round < 2; round++)
        {
            host.Advance(1.3);
            Assert.True(panelRect.AnchoredPosition.X > 100f, "sliding out to the right");
            host.Advance(0.35);
            Assert.True(panelRect.AnchoredPosition.X < 0f, "back in from the left");
            host.Advance(0.35);
            Assert.True(panel.ActiveSelf);
            Assert.Equal(0f, panelRect.AnchoredPosition.X, 1);
        }
    }
}
