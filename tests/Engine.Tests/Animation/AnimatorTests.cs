/*
 * Drives an Animator through a headless host and checks which state it is in, how far its time has
 * run and what its parameters hold. Most tests build the same three-state character through
 * Character; the rest set up a small graph of their own. A test sets parameters first and then
 * steps or advances the host, because transitions are taken when the host runs frames. The host is
 * disposed at the end of each test, also when Character created it.
 */
using Pawsville.Engine.Animation;
using Pawsville.Engine.Hosting;

namespace Pawsville.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>idle ↔ walk on "walking"; "wave" from any state, back to idle after one play.</summary>
    private static (HeadlessHost, Animator) Character()
    {
        // The caller gets the host as well as the animator and has to dispose it, which the tests
        // do with a discard-like using variable.
        var host = new HeadlessHost();
        var anim = host.Engine.CreateObject("Boy").AddComponent<Animator>();
        anim.AddState("idle", pose: Poses.Idle);
        anim.AddState("walk", pose: Poses.Walk, length: 0.8f);
        anim.AddState("wave", pose: Poses.Wave, loop: false, length: 0.5f);
        anim.AddBoolTransition("idle", "walk", "walking", true);
        anim.AddBoolTransition("walk", "idle", "walking", false);
        // With AnyState as the source, the wave can start from idle or walk without a transition
        // being declared for each. The non-looping wave then leaves through its exit transition,
        // which needs no parameter.
        anim.AddTransition(Animator.AnyState, "wave", trigger: "wave");
        anim.AddExitTransition("wave", "idle");
        return (host, anim);
    }

    [Fact]
    public void A_trigger_moves_from_any_state_is_used_up_and_the_state_exits_after_one_play()
    {
        var (host, anim) = Character();
        using var _ = host;
        Assert.Equal("idle", anim.CurrentStateName);
        anim.SetBool("walking", true);
        host.Step();
        Assert.Equal("walk", anim.CurrentPose);

        // Setting a trigger only records it: it still reads as set here, and the next step both
        // enters "wave" and clears it.
        anim.SetTrigger("wave");
        Assert.True(anim.IsTriggerSet("wave"));
        host.Step();
        Assert.Equal("wave", anim.CurrentStateName);
        Assert.False(anim.IsTriggerSet("wave"));

        // Walking is switched off during the wave so that the character stays in idle after the
        // exit; left on, the idle to walk transition would be met again.
        anim.SetBool("walking", false);
        // The wave lasts 0.5 s. After 0.4 s it is still playing, and another 0.15 s brings it to
        // about 0.55 s, past the end, so it exits. The pose time is compared to one decimal, which
        // absorbs the frame or so around the entry.
        host.Advance(0.4);
        Assert.Equal("wave", anim.CurrentStateName);
        Assert.Equal(0.4f, anim.PoseTime, 1);
        host.Advance(0.15);
        Assert.Equal("idle", anim.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_ignored()
    {
        var (host, anim) = Character();
        using var _ = host;
        anim.SetTrigger("Serve");
        anim.SetBool("basket", true);
        anim.SetFloat("speed", 3);
        anim.SetInteger("walking", 1);   // exists, but as a bool
        anim.Play("no such state");
        host.StepFrames(3);
        Assert.Equal("idle", anim.CurrentStateName);
        // Setting an undeclared parameter must not create it, and an integer written to the bool
        // "walking" must not turn it true.
        Assert.False(anim.HasParameter("basket"));
        Assert.False(anim.GetBool("basket"));
        Assert.False(anim.GetBool("walking"));
    }

    [Theory]
    [InlineData(0.5f, "idle")]
    [InlineData(2f, "run")]
    public void Float_conditions_pick_the_state(float speed, string expected)
    {
        using var host = new HeadlessHost();
        var anim = host.Engine.CreateObject("Dog").AddComponent<Animator>();
        anim.AddState("idle");
        anim.AddState("run");
        // The threshold is 1 and the condition asks for more: 0.5 stays in idle, 2 moves to run.
        anim.AddFloatTransition("idle", "run", "speed", greater: true, 1f);
        anim.SetFloat("speed", speed);
        host.Step();
        Assert.Equal(expected, anim.CurrentStateName);
    }

    [Fact]
    public void Integer_conditions_and_speed_zero_freezing_the_pose()
    {
        using var host = new HeadlessHost();
        var anim = host.Engine.CreateObject("Door").AddComponent<Animator>();
        anim.AddState("closed");
        anim.AddState("open", loop: false, length: 2f);
        anim.AddIntTransition("closed", "open", "stage", ConditionMode.Equals, 2);
        // Speed zero stops the clock of the state, not the transitions: "open" is still entered
        // when stage becomes 2, and its time stays at exactly 0 over 30 frames.
        anim.Speed = 0;
        anim.SetInteger("stage", 1);
        host.Step();
        Assert.Equal("closed", anim.CurrentStateName);
        anim.SetInteger("stage", 2);
        host.StepFrames(30);
        Assert.Equal("open", anim.CurrentStateName);
        Assert.Equal(0f, anim.TimeInState);
        anim.Speed = 1;
        // One second at speed 1 in a state 2 s long gives a normalized time of 1 / 2 = 0.5.
        host.Advance(1);
        Assert.Equal(0.5f, anim.NormalizedTime, 1);
    }

    [Fact]
    public void Switching_the_object_off_and_on_restarts_from_the_default_state()
    {
        var (host, anim) = Character();
        using var _ = host;
        anim.SetBool("walking", true);
        host.StepFrames(10);
        // No frame runs between switching off and on, so the reset comes from the switching
        // itself. It clears the parameters too; otherwise "walking" would send the character back
        // to walk.
        anim.Owner.SetActive(false);
        anim.Owner.SetActive(true);
        Assert.Equal("idle", anim.CurrentStateName);
        Assert.False(anim.GetBool("walking"));
        Assert.Equal(0f, anim.TimeInState);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        var (host, anim) = Character();
        using var _ = host;
        anim.SetBool("walking", true);
        host.StepFrames(6);
        anim.Enabled = false;
        // The time is read after disabling and must be unchanged 30 frames later. The cleared
        // "walking" would normally lead to idle, so this also shows that a disabled animator takes
        // no transitions.
        float held = anim.TimeInState;
        anim.SetBool("walking", false);
        host.StepFrames(30);
        Assert.Equal(("walk", held), (anim.CurrentStateName, anim.TimeInState));
    }

    [Fact]
    public void Marks_run_each_time_a_looping_state_passes_them()
    {
        var (host, anim) = Character();
        using var _ = host;
        int steps = 0;
        anim.AddMark("walk", 0.5f, () => steps++);
        anim.SetBool("walking", true);
        // This step enters walk first, so that the following 2.4 s are spent wholly in the looping
        // state and pass the mark once per play.
        host.Step();
        host.Advance(0.8 * 3);   // three plays of 0.8 s
        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_copied_character_has_its_own_parameters_and_state()
    {
        var (host, anim) = Character();
        using var _ = host;
        // The copy is changed and the source is checked: a parameter store shared between them
        // would make both walk.
        var copy = host.Engine.Copy(anim.Owner).GetComponent<Animator>()!;
        copy.SetBool("walking", true);
        host.Step();
        Assert.Equal("walk", copy.CurrentStateName);
        Assert.Equal("idle", anim.CurrentStateName);
        Assert.False(anim.GetBool("walking"));
    }
}
