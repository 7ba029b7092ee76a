/*
 * Checks scenes that run on timers alone, with no input. Each test builds its few objects in a
 * TriggerWorld, adds the scene component with its references set, and advances time to just before
 * and just after an expected change. The paired checks pin down the delay as well as the result,
 * so changing a timer in a scene means changing the steps here.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Game.minigames.household;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames.household;

/// <summary>The scenes that play by themselves: the pet at its bowl, the ultrasound, the scratches and the bandage.</summary>
public class StagedMomentsTests
{
    /// <summary>
    /// An index outside the three pets, above or below, must fall back to the first one instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(1, "Pet1")]
    [InlineData(2, "Pet2")]
    [InlineData(7, "Pet0")]
    [InlineData(-1, "Pet0")]
    public void The_chosen_characters_pet_is_made_at_the_spawn_and_starts_eating(int selected, string expected)
    {
        using var w = new TriggerWorld();
        var e = w.Engine;
        SavedKeys.SelectedDog.Set(e.Store, selected);
        var templates = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
        {
            templates[i] = e.CreateObject("Pet" + i);
            templates[i]!.AddComponent<Animator>(a =>
            {
                a.AddState("Idle");
                a.AddState("Munch");
                a.DefaultState = "Idle";
                // The pet leaves Idle only when the eating parameter is set, so being in Munch
                // proves that the scene set it.
                a.AddBoolTransition("Idle", "Munch", eating_scene.EatingParameter, true);
            });
            // The templates are inactive, so the scene must switch on the pet it makes.
            templates[i]!.SetActive(false);
        }
        var spawn = e.CreateObject("Spawn").Transform;
        spawn.Position = new Vector3(3f, 0f, 4f);
        spawn.EulerAngles = new Vector3(0f, 90f, 0f);
        var scene = e.CreateObject("Bowl").AddComponent<eating_scene>(s => { s.Mydogs = templates; s.SpawningPosition = spawn; });

        // The pet is not made at once: nothing exists after 0.1 seconds, and it is there by 0.3.
        w.Host.Advance(0.1);
        Assert.Null(scene.Mydog);
        w.Host.Advance(0.2);
        var pet = Assert.IsType<SceneObject>(scene.Mydog);
        Assert.Equal(expected, pet.Name);
        Assert.True(pet.ActiveInHierarchy);
        // The pet hangs under the scene's own object, not under the spawn, yet it must stand at
        // the spawn's world position.
        Assert.Equal(scene.Owner, pet.Parent);
        Assert.True(Vector3.Distance(spawn.Position, pet.Transform.Position) < 1e-4f);
        w.Host.StepFrames(2);
        Assert.True(pet.GetComponent<Animator>()!.IsInState("Munch"));
    }

    [Fact]
    public void The_doctor_gets_up_from_the_chair_and_is_shown_at_the_bed()
    {
        using var w = new TriggerWorld();
        var e = w.Engine;
        var chair = e.CreateObject("OnChair");
        var animator = chair.AddComponent<Animator>(a => a.Enabled = false);
        var bed = e.CreateObject("AtBed");
        bed.SetActive(false);
        e.CreateObject("Room").AddComponent<ultrasoundscene>(u => { u.doctor_on_chair = chair; u.doctor_ultrasound = bed; });

        // The checks fall at 2.9, 3.1, 5.4 and 5.6 seconds. They bracket the animator's start at
        // about 3 seconds and the swap from chair to bed about 2.5 seconds later.
        w.Host.Advance(2.9);
        Assert.False(animator.Enabled);
        w.Host.Advance(0.2);
        Assert.True(animator.Enabled);
        w.Host.Advance(2.3);
        Assert.True(chair.ActiveSelf);
        w.Host.Advance(0.2);
        Assert.False(chair.ActiveSelf);
        Assert.True(bed.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scratches_show_and_a_bandage_replaces_them_after_the_delay_only_when_asked(bool showBandage)
    {
        using var w = new TriggerWorld();
        var e = w.Engine;
        var scratches = e.CreateObject("Scratches");
        scratches.SetActive(false);
        var bandage = e.CreateObject("Bandage");
        bandage.SetActive(false);
        e.CreateObject("Paw").AddComponent<showScratches>(s => { s.Scratches = scratches; s.bandage = bandage; s.delay = 1.5f; s.showBandage = showBandage; });

        w.Host.StepFrames(2);
        Assert.True(scratches.ActiveSelf);
        // Just over the delay of 1.5. Without a bandage the scratches must still be showing at
        // this point, so exactly one of the two objects is visible in either case.
        w.Host.Advance(1.6);
        Assert.Equal(!showBandage, scratches.ActiveSelf);
        Assert.Equal(showBandage, bandage.ActiveSelf);
    }
}
