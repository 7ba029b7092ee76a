/*
 * Checks timed level components: a cutscene player that repeats its clips, an alarm clock, a
 * two-shot cutscene and a hint that shows once. The first three sit on objects kept inactive while
 * their fields are set, because their timing starts when the object is switched on. The tests then
 * advance the host by amounts that land a little before or after each expected change, and read
 * the active and enabled states.
 */
using Pawsville.Engine.Animation;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class CutsceneComponentsTests
{
    /// <summary>
    /// Makes one hidden scene object and one clip per length, paired by index. The player's object
    /// is returned inactive, so nothing runs until the test activates it. Passing a single length
    /// leaves just one entry to pick, which makes the count of switch-ons predictable.
    /// </summary>
    private static (Cutscenes Player, SceneObject[] Scenes) RandomCutscenes(GameTestHost host, params float[] lengths)
    {
        var scenes = lengths.Select((_, i) => host.Engine.CreateObject("Scene" + i)).ToArray();
        foreach (var s in scenes) s.SetActive(false);
        var obj = host.Engine.CreateObject("Cutscenes");
        obj.SetActive(false);
        var player = obj.AddComponent<Cutscenes>(c => c.cutscenes = lengths
            .Select((l, i) => new CutsceneData { cutscene = scenes[i], cutsceneClip = new AnimatorState("Clip" + i, length: l) }).ToArray());
        return (player, scenes);
    }

    /// <summary>Counts each time an object is switched on.</summary>
    private sealed class EnableCounter : Component
    {
        public int Count;
        protected override void OnEnable() => Count++;
    }

    [Fact]
    public void One_entry_replays_every_clip_length_in_unscaled_time_even_while_the_game_is_paused()
    {
        using var host = new GameTestHost();
        var (player, scenes) = RandomCutscenes(host, 1f);
        var counter = scenes[0].AddComponent<EnableCounter>();
        // At this scale 3.05 seconds amount to about 0.003 of game time, so a timer on scaled time
        // would never reach the one second clip length.
        host.Engine.Time.TimeScale = 0.001f;
        player.Owner.SetActive(true);
        Assert.Equal(1, counter.Count);

        host.Advance(3.05);
        // Switch-ons at 0, 1, 2 and 3 seconds make four; the extra 0.05 keeps the check clear of
        // the last boundary. OnEnable runs only on activation, so a repeat must switch the same
        // scene off and on again.
        Assert.Equal(4, counter.Count);
        Assert.True(scenes[0].ActiveSelf);
    }

    // Regression: a switched-off player kept its scheduled switch, and switching it on again ran two chains.
    [Fact]
    public void Switching_off_drops_the_pending_switch_and_switching_on_again_runs_one_chain()
    {
        using var host = new GameTestHost();
        var (player, scenes) = RandomCutscenes(host, 1f);
        var counter = scenes[0].AddComponent<EnableCounter>();
        player.Owner.SetActive(true);
        host.Advance(0.5);
        player.Owner.SetActive(false);
        host.Advance(2);
        // Switched off at 0.5, before the change due at 1 second, so the count stays at the first
        // activation.
        Assert.Equal(1, counter.Count);

        player.Owner.SetActive(true);
        host.Advance(3.05);
        // One earlier activation plus four at 0, 1, 2 and 3 seconds after the restart gives 5. A
        // second chain would push it higher.
        Assert.Equal(5, counter.Count);
    }

    [Fact]
    public void The_alarm_rings_after_the_first_wait_and_stops_after_the_second_or_when_switched_off()
    {
        using var host = new GameTestHost();
        var clock = host.Engine.CreateObject("Clock");
        var animator = clock.AddComponent<Animator>(a => a.Enabled = false);
        // PlayOnEnable makes enabling the source start the sound; it stays disabled here so the
        // alarm is silent until the component enables it.
        var alarm = clock.AddComponent<AudioSource>(s => { s.PlayOnEnable = true; s.Enabled = false; });
        var moment = host.Engine.CreateObject("Moment");
        moment.SetActive(false);
        // The waits follow each other: ringing starts at 1 second and ends at 1 + 2 = 3. The
        // checks fall at 0.9, 1.1 and 3.1 seconds.
        var wake = moment.AddComponent<Cutscene_waking_up>(w => { w.clock = animator; w.alarm = alarm; w.waits = [1f, 2f]; });

        moment.SetActive(true);
        host.Advance(0.9);
        Assert.False(wake.Ringing);
        host.Advance(0.2);
        Assert.True(animator.Enabled && alarm.Enabled);
        host.Advance(2);
        Assert.False(wake.Ringing);

        // Switched off mid-ring, the clock falls silent.
        moment.SetActive(false);
        moment.SetActive(true);
        // Reactivation starts the waits afresh, so 1.5 seconds is inside the ringing span of 1 to
        // 3.
        host.Advance(1.5);
        Assert.True(wake.Ringing);
        moment.SetActive(false);
        Assert.False(wake.Ringing);
    }

    [Fact]
    public void The_two_shot_cutscene_swaps_shots_shows_the_kitty_and_ends_the_second_shot()
    {
        using var host = new GameTestHost();
        var one = host.Engine.CreateObject("One");
        var two = host.Engine.CreateObject("Two");
        var kitty = host.Engine.CreateObject("Kitty");
        two.SetActive(false);
        kitty.SetActive(false);
        var obj = host.Engine.CreateObject("Cut");
        obj.SetActive(false);
        obj.AddComponent<CutSceneForFirst>(c => { c.scene1 = one; c.sceen2 = two; c.kitty = kitty; c.delay1 = 1f; c.delay2 = 2f; });

        obj.SetActive(true);
        // With delays of 1 and 2, the shots have swapped at 1.05 seconds but the kitty is still
        // hidden. It is out by 1.55, and at 3.55 the second shot, due to end at 1 + 2 = 3, is off.
        host.Advance(1.05);
        Assert.False(one.ActiveSelf);
        Assert.True(two.ActiveSelf);
        Assert.False(kitty.ActiveSelf);
        host.Advance(0.5);
        Assert.True(kitty.ActiveSelf);
        host.Advance(2);
        Assert.False(two.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_shows_the_first_time_only_and_stays_hidden_in_every_later_run()
    {
        using var host = new GameTestHost();
        var first = host.Engine.CreateObject("Hint");
        first.AddComponent<tutorial>(t => t.tut_index = 3);
        host.Step();
        Assert.True(first.ActiveSelf);
        // The key is "tutorial" followed by the index, and showing the hint writes 1 to it.
        Assert.Equal(1, host.Store.GetInt("tutorial3", 0));

        // Another hint number is its own.
        var other = host.Engine.CreateObject("Other");
        other.AddComponent<tutorial>(t => t.tut_index = 4);
        // New objects with the same index stand for later runs: the host's store is kept, so they
        // find the key already set and hide themselves.
        for (int run = 0; run < 2; run++)
        {
            var again = host.Engine.CreateObject("HintAgain");
            again.AddComponent<tutorial>(t => t.tut_index = 3);
            host.Step();
            Assert.False(again.ActiveSelf);
        }
        Assert.True(other.ActiveSelf);
    }
}
