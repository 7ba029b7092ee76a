/*
 * Tests the small helper components that switch, move, blink or turn scene objects, each in a bare
 * host without a level. Many tests add the component to an inactive object and then switch it on,
 * so the fields are filled in before the component starts and the clock runs from a known moment.
 * Setting TimeScale to 0 separates the components that count real time from those that follow game
 * time. Waits are chosen to fall between two expected events, so they have to change together with
 * the component's times.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class SceneObjectUtilitiesTests
{
    [Fact]
    public void Delayed_switching_uses_the_first_time_of_an_object_listed_twice_and_keeps_counting_while_paused()
    {
        using var host = new GameTestHost();
        var a = host.Engine.CreateObject("A");
        var b = host.Engine.CreateObject("B");
        a.SetActive(false);
        var obj = host.Engine.CreateObject("Switcher");
        obj.SetActive(false);
        obj.AddComponent<EnableObjectAfterDelay>(c =>
        {
            // A stands in slots 0 and 2, with times 0.5 and 3. Being on at 0.7 shows that the
            // first time counts, and the null between them is passed over.
            c.EnableObjects = [a, null, a];
            c.EnableTime = [0.5f, 0f, 3f];
            c.DisableObjects = [b];
            c.DisableTime = [1f];
        });
        host.Engine.Time.TimeScale = 0f;
        obj.SetActive(true);
        host.Advance(0.7);
        Assert.True(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
        // Brings the count to 1.2 seconds, past B's time of 1, with TimeScale at 0 throughout.
        host.Advance(0.5);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void Waited_steps_follow_the_waits_skip_missing_slots_and_stop_while_paused()
    {
        using var host = new GameTestHost();
        var on = host.Engine.CreateObject("On");
        on.SetActive(false);
        var off = host.Engine.CreateObject("Off");
        var obj = host.Engine.CreateObject("Steps");
        obj.SetActive(false);
        obj.AddComponent<object_on_off_with_waits>(c =>
        {
            // Slots go with the waits by index. The first wait has nothing to switch on, and the
            // list to switch off is shorter than the waits; neither may stop the later steps.
            c.objects_to_on = [null, on];
            c.objects_to_off = [off];
            c.waits = [0.5f, 0.5f, 0.5f];
        });
        obj.SetActive(true);
        host.Advance(0.6);
        Assert.False(off.ActiveSelf);
        Assert.False(on.ActiveSelf);

        host.Engine.Time.TimeScale = 0f;
        // Two seconds pass while paused and must not count. Only the 0.6 before and the 0.6 after
        // do, 1.2 in all, which passes the second step at 1.0.
        host.Advance(2);
        Assert.False(on.ActiveSelf);
        host.Engine.Time.TimeScale = 1f;
        host.Advance(0.6);
        Assert.True(on.ActiveSelf);
    }

    [Fact]
    public void Disable_obj_waits_in_game_time_and_change_parent_with_no_parent_goes_to_the_root()
    {
        using var host = new GameTestHost();
        var holder = host.Engine.CreateObject("Holder");
        var child = host.Engine.CreateObject("Child");
        child.SetParent(holder);
        child.SetActive(false);
        // Both components start with the same switch-on: the child leaves its parent after 0.2
        // seconds and is switched off after 1.
        child.AddComponent<Change_parent>(c => c.delay = 0.2f);
        child.AddComponent<Disable_Obj>(c => c.wait = 1f);
        child.SetActive(true);
        host.Advance(0.3);
        Assert.Null(child.Parent);

        host.Engine.Time.TimeScale = 0f;
        // Only 0.3 of game time has gone by, and the pause adds nothing to it. The later 1.1 makes
        // 1.4, past the wait of 1.
        host.Advance(2);
        Assert.True(child.ActiveSelf);
        host.Engine.Time.TimeScale = 1f;
        host.Advance(1.1);
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void Freeze_rotation_locks_the_buttons_then_returns_hidden_under_its_parent_even_while_paused()
    {
        using var host = new GameTestHost();
        var parent = host.Engine.CreateObject("Parent");
        var button = host.Engine.CreateObject("Button").AddComponent<Button>();
        var obj = host.Engine.CreateObject("Frozen");
        obj.SetParent(parent);
        obj.SetActive(false);
        // The parent is given as a field because the object leaves the hierarchy while frozen and
        // needs it to find its way back. The null slot among the buttons has to be skipped.
        obj.AddComponent<freeze_rotation>(c => { c.parent = parent; c.wait = 1f; c.gameplay_Buttons = [button, null]; });
        host.Engine.Time.TimeScale = 0f;
        obj.SetActive(true);
        Assert.Null(obj.Parent);
        Assert.False(button.Interactable);

        // The wait of 1 second must run out although TimeScale is 0; otherwise the buttons would
        // stay locked for as long as the game is paused.
        host.Advance(1.2);
        Assert.Same(parent, obj.Parent);
        Assert.False(obj.ActiveSelf);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Footprints_light_pair_by_pair_and_come_round_again()
    {
        using var host = new GameTestHost();
        var prints = Enumerable.Range(0, 4).Select(i => host.Engine.CreateObject("Print" + i).AddComponent<ShapeRenderer>()).ToArray();
        var lit = Material.Rgb(1, 1, 0);
        var obj = host.Engine.CreateObject("Trail");
        obj.SetActive(false);
        // In both material lists slot 0 is the plain look and slot 1 the lit one, so a print
        // counts as lit when it has the colour of slot 1.
        obj.AddComponent<footprints_blinking>(c => { c.footprints = prints; c.matLeft = [Material.White, lit]; c.matRight = [Material.White, lit]; });
        obj.SetActive(true);

        bool[] Lit() => prints.Select(p => p.Material.Color == lit.Color).ToArray();
        // The checks fall at 0.2, 0.55 and 0.9 seconds, one blink apart. Four prints make two
        // pairs, so the third check finds the first pair lit again.
        host.Advance(0.2);
        Assert.Equal([true, true, false, false], Lit());
        host.Advance(0.35);
        Assert.Equal([false, false, true, true], Lit());
        host.Advance(0.35);
        Assert.Equal([true, true, false, false], Lit());
    }

    /// <summary>
    /// No print and a single print both leave no pair to light. The second of play has to pass
    /// normally, with the object still on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Footprints_without_a_whole_pair_stop(int count)
    {
        using var host = new GameTestHost();
        var prints = Enumerable.Range(0, count).Select(i => host.Engine.CreateObject("Print" + i).AddComponent<ShapeRenderer>()).ToArray();
        var obj = host.Engine.CreateObject("Trail");
        obj.AddComponent<footprints_blinking>(c => c.footprints = prints);
        host.Advance(1);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void Sprite_animation_moves_on_one_picture_a_frame_even_while_paused_and_one_frame_stays_put()
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateObject("Anim");
        obj.SetActive(false);
        var image = obj.AddComponent<Image>();
        obj.AddComponent<SpriteAnimationManager>(c => c.sprites = ["a", "b", "c"]);
        host.Engine.Time.TimeScale = 0f;
        obj.SetActive(true);
        var seen = new List<string?>();
        // The picture is noted before the step, so the first entry is the one shown on switching
        // on. Six entries cover two rounds of three and show the wrap from c back to a.
        for (var i = 0; i < 6; i++) { seen.Add(image.PictureName); host.Step(); }
        Assert.Equal(["a", "b", "c", "a", "b", "c"], seen);

        var single = host.Engine.CreateObject("Single");
        var one = single.AddComponent<Image>();
        single.AddComponent<SpriteAnimationManager>(c => c.sprites = ["only"]);
        host.StepFrames(5);
        Assert.Equal("only", one.PictureName);
    }

    [Fact]
    public void Motion_components_turn_and_move_at_their_rates()
    {
        using var host = new GameTestHost();
        var fan = host.Engine.CreateObject("Fan").AddComponent<octopus_swing_rotation>();
        var mover = host.Engine.CreateObject("Mover").AddComponent<move_forward>();
        var centre = host.Engine.CreateObject("Centre");
        var orbiter = host.Engine.CreateObject("Orbiter");
        orbiter.Transform.Position = new Vector3(1, 0, 0);
        orbiter.AddComponent<Pivotrotation>(c => { c.target = centre; c.speed = 90f; });
        var water = host.Engine.CreateObject("Water").AddComponent<water_offset>(c => c.speed = 1f);
        host.Step();
        // Only the y offset scrolls; x keeps its starting value of 1.98 after a frame.
        Assert.Equal(new Vector2(1.98f, 3.11f).X, water.TextureOffset.X);
        var start = water.TextureOffset.Y;

        // One second at each rate: the fan turns 45 degrees, the mover goes one unit along z, and
        // the orbiter at 90 degrees a second goes from (1, 0, 0) to about (0, 1, 0). The water
        // shifts by 0.1 at speed 1. The ranges leave room for the extra frame stepped above.
        host.Advance(1);
        Assert.InRange(fan.Transform.EulerAngles.Z, 44f, 46.5f);
        Assert.InRange(mover.Transform.Position.Z, 0.95f, 1.05f);
        Assert.InRange(orbiter.Transform.Position.Y, 0.97f, 1.01f);
        Assert.InRange(water.TextureOffset.Y - start, 0.09f, 0.11f);
        // The offset begins at 3.11, and a single frame may add less than 0.01 to it.
        Assert.InRange(start, 3.11f, 3.12f);
    }

    [Fact]
    public void Disabling_switches_the_lists_skipping_empty_slots_and_runs_the_events()
    {
        using var host = new GameTestHost();
        var on = host.Engine.CreateObject("On");
        on.SetActive(false);
        var off = host.Engine.CreateObject("Off");
        var obj = host.Engine.CreateObject("Panel");
        var calls = 0;
        obj.AddComponent<ondisable_objects_to_off>(c =>
        {
            c.objects_to_on = [null, on];
            c.objects_to_off = [off, null];
            c.OtherFunctions.Add(() => calls++);
        });
        // Enabling adds 10 and disabling adds 1, so the total tells which event ran and how often:
        // 10 after the first step, 11 after the panel goes off.
        obj.AddComponent<onEnable_functions>(c => c.OtherFunctions.Add(() => calls += 10));
        host.Step();
        Assert.Equal(10, calls);
        obj.SetActive(false);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_pointer_drag_turns_the_object_about_the_world_axes_and_a_still_press_does_not()
    {
        using var host = new GameTestHost();
        var obj = host.Engine.CreateObject("Puppy");
        obj.AddComponent<UserRotateTouch>(r => r.rotationRate = 0.5f);
        var feed = host.Engine.InputFeed;
        // The pointer is in place a frame before the press, so the press itself brings no movement
        // that could turn the object.
        feed.PointerPosition = new Vector2(400f, 300f);
        host.Step();
        feed.SetPointerDown(true);
        host.StepFrames(3);
        Assert.Equal(Quaternion.Identity, obj.Transform.Rotation);

        // 40 px to the right: -20 degrees about the world's y axis.
        feed.PointerPosition = new Vector2(440f, 300f);
        host.Step();
        // Angles are read from 0 to 360, so -20 degrees (40 px at 0.5 degrees each) appears as
        // 340. The last argument rounds to one decimal.
        Assert.Equal(340f, obj.Transform.EulerAngles.Y, 1);
        Assert.Equal(0f, obj.Transform.EulerAngles.X, 1);

        // 30 px up the screen (y falls): +15 degrees about the world's x axis, on top of the turn so far.
        var before = obj.Transform.Rotation;
        feed.PointerPosition = new Vector2(440f, 270f);
        host.Step();
        // The new turn stands on the left of the product, which applies it about the world's axis
        // after the turn so far. On the right it would follow the object's own tilted axis.
        var expected = MathUtil.FromEuler(new Vector3(15f, 0f, 0f)) * before;
        // The dot product of two unit quaternions is 1 when they are equal, so this allows for
        // rounding without comparing the parts one by one.
        Assert.True(Quaternion.Dot(expected, obj.Transform.Rotation) > 0.9999f);

        // Moving without a press turns nothing.
        feed.SetPointerDown(false);
        host.Step();
        var after = obj.Transform.Rotation;
        feed.PointerPosition = new Vector2(600f, 100f);
        host.Step();
        Assert.Equal(after, obj.Transform.Rotation);

        // The log has to show the touch phases of the drag, from its beginning through the move to
        // its end, as well as the touch position.
        var lines = host.LogSink.Lines;
        Assert.Contains(lines, l => l.Contains("Touch phase began at: "));
        Assert.Contains(lines, l => l.Contains("Touch phase Moved"));
        Assert.Contains(lines, l => l.Contains("Touch phase Ended"));
        Assert.Contains(lines, l => l.Contains("Touching at: "));
    }
}
