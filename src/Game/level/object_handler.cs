#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>
/// A route trigger with a timed sequence: when the player walks in, it runs its cutscene and
/// switches objects, footprints and the next trigger on and off, then shows the next task (or
/// completes the level) and switches itself off. Used once.
/// </summary>
public sealed class object_handler : Component
{
    public SceneObject? object_on, object_off, next_trigger, cut_scene, footprints_on, footprints_off, audiosource;

    /// <summary>Kept for the scene; the sequence reaches the level controller through its registered instance.</summary>
    public Gameplay_Script_Handler? GameScript;

    /// <summary>Seconds of the sequence's three waits (scaled), in the order wait3, wait1, wait2.</summary>
    public float wait1, wait2, wait3;

    /// <summary>This trigger ends the level.</summary>
    public bool isFinal;

    /// <summary>Freeze the physics body of <see cref="object_on"/> on contact.</summary>
    public bool isLevel1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;

        if (other.Owner.Name is "Car" or "bus" && other.AttachedBody is { } vehicle) vehicle.IsKinematic = true;
        if (isLevel1 && object_on?.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;

        if (Owner.ChildCount > 0) Owner.GetChild(0).SetActive(false);
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        StartRoutine(Sequence(), "OnTriggerEnter");
    }

    private IEnumerator Sequence()
    {
        yield return Wait.Seconds(wait3);
        cut_scene?.SetActive(true);
        object_off?.SetActive(false);
        audiosource?.SetActive(true);

        yield return Wait.Seconds(wait1);
        object_on?.SetActive(true);
        footprints_on?.SetActive(true);
        footprints_off?.SetActive(false);
        next_trigger?.SetActive(true);

        yield return Wait.Seconds(wait2);
        cut_scene?.SetActive(false);
        if (isFinal) Gameplay_Script_Handler.Live?.level_complete_dailoug(1f);
        else level_model.Live?.ShowTask();
        Owner.SetActive(false);
    }
}
