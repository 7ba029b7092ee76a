/*
 * Tests how play_animation drives an Animator, both through direct calls and through contact with
 * tagged volumes. Build puts the animator and the component on the TriggerWorld player and returns
 * them with a gesture camera that starts switched off. The tests then call the component's methods
 * or walk the player through props, and read the animator's parameters.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class play_animationTests
{
    /// <summary>
    /// These names are registered as animator parameters and also serve to check that no other
    /// trigger fired.
    /// </summary>
    private static readonly string[] Triggers = ["wave", "bye", "dance", "kiss", "jump", "shelf_pick"];

    /// <summary>The player carries the animator and the component; a gesture camera waits switched off.</summary>
    private static (play_animation Play, Animator Animator, SceneObject Cam) Build(TriggerWorld w)
    {
        // The component is handed just the camera below, yet it acts on this animator, which is
        // added to the player first.
        var animator = w.Player.AddComponent<Animator>(a =>
        {
            a.AddState("Idle", Poses.Idle);
            foreach (var t in Triggers) a.AddParameter(t, AnimatorParameterType.Trigger);
            a.AddParameter("basket", AnimatorParameterType.Bool);
            a.AddParameter("GiftInHands", AnimatorParameterType.Bool);
        });
        var cam = w.Engine.CreateObject("GestureCam");
        cam.SetActive(false);
        var play = w.Player.AddComponent<play_animation>(p => p.cam = cam);
        return (play, animator, cam);
    }

    /// <summary>
    /// The name "jump" fires its trigger like the others but leaves the camera off.
    /// </summary>
    [Theory]
    [InlineData("dance", true)]
    [InlineData("wave", true)]
    [InlineData("bye", true)]
    [InlineData("kiss", true)]
    [InlineData("jump", false)]
    public void Gestures_show_the_gesture_camera_and_every_name_fires_its_trigger(string name, bool showsCamera)
    {
        using var w = new TriggerWorld();
        var (play, animator, cam) = Build(w);

        play.play_anim(name);

        Assert.Equal(showsCamera, cam.ActiveSelf);
        Assert.True(animator.IsTriggerSet(name));
        foreach (var other in Triggers.Where(t => t != name)) Assert.False(animator.IsTriggerSet(other));
    }

    [Fact]
    public void Stop_anim_clears_the_named_bool()
    {
        using var w = new TriggerWorld();
        var (play, animator, _) = Build(w);
        // A bool starts out false, so it is set first to make the clearing visible.
        animator.SetBool("basket", true);
        play.Stop_anim("basket");
        Assert.False(animator.GetBool("basket"));
    }

    [Fact]
    public void Walking_into_props_picks_up_and_a_pick_contact_clears_both_loads()
    {
        using var w = new TriggerWorld();
        var (_, animator, _) = Build(w);
        var basket = new Vector3(0f, 0f, 0f);
        var gift = new Vector3(6f, 0f, 0f);
        var shelf = new Vector3(12f, 0f, 0f);
        var pick = new Vector3(18f, 0f, 0f);
        var other = new Vector3(24f, 0f, 0f);
        // The centres are 6 m apart and each box reaches 1 m from its centre, which leaves 4 m
        // between boxes. The player, with a radius of 0.3, touches one at a time.
        w.Volume("Basket", basket, new Vector3(2f), "basket");
        w.Volume("Gift", gift, new Vector3(2f), "GiftInHands");
        w.Volume("Shelf", shelf, new Vector3(2f), "shelf_pick");
        w.Volume("Counter", pick, new Vector3(2f), "pick");
        w.Volume("Puddle", other, new Vector3(2f), "Untagged");

        w.PlacePlayer(basket);
        Assert.True(animator.GetBool("basket"));
        w.PlacePlayer(gift);
        Assert.True(animator.GetBool("GiftInHands"));

        // No transition uses the trigger here, so it stays set for the test to see.
        w.PlacePlayer(shelf);
        Assert.True(animator.IsTriggerSet("shelf_pick"));

        // An untagged volume must leave both loads alone, which also shows that walking out of the
        // basket and gift volumes does not drop them.
        w.PlacePlayer(other);
        Assert.True(animator.GetBool("basket"));
        Assert.True(animator.GetBool("GiftInHands"));

        // One contact clears both bools, although each was set by a volume of its own.
        w.PlacePlayer(pick);
        Assert.False(animator.GetBool("basket"));
        Assert.False(animator.GetBool("GiftInHands"));
    }
}
