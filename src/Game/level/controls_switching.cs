#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>
/// A route trigger where a car ride hands over to walking: behind the fade the car is frozen and its
/// camera and controls go off, the character is put at <see cref="pos"/> with its camera and controls
/// on. In the injured-dog variant the car goes away, the chosen character's model is shown and the
/// animator is told "Serve".
/// </summary>
public sealed class controls_switching : Component
{
    public const string ServeParameter = "Serve";

    public SceneObject? car, car_controls, car_cam;
    public SceneObject? player, player_cam, player_controls;

    /// <summary>The fade overlay; the level controller's when empty.</summary>
    public SceneObject? fade_in_out;

    public SceneObject? nextTrigger;

    /// <summary>One model per selectable character, by the saved "SelectedDog".</summary>
    public SceneObject?[] dog = [];

    public Animator? anim;
    public Transform? pos;
    public bool isInjuredDog;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        if (Owner.ChildCount > 0) Owner.GetChild(0).SetActive(false);
        if (car?.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
        StartRoutine(HandOver(), "HandOver");
    }

    private IEnumerator HandOver()
    {
        var fade = fade_in_out ?? Gameplay_Script_Handler.Live?.fade_in_out;
        if (isInjuredDog)
        {
            player?.SetActive(true);
            anim?.SetBool(ServeParameter, true);
        }
        fade?.SetActive(true);
        yield return Wait.Seconds(0.8f);

        if (pos is not null)
        {
            if (player is not null)
            {
                player.Transform.Position = pos.Position;
                player.Transform.Rotation = pos.Rotation;
            }
            if (player_cam is not null) player_cam.Transform.Position = pos.Position;
        }
        car_controls?.SetActive(false);
        car_cam?.SetActive(false);
        player?.SetActive(true);
        player_cam?.SetActive(true);
        player_controls?.SetActive(true);
        if (isInjuredDog)
        {
            car?.SetActive(false);
            int chosen = SavedKeys.SelectedDog.Get(Engine.Store);
            if (chosen >= 0 && chosen < dog.Length) dog[chosen]?.SetActive(true);
            anim?.SetBool(ServeParameter, true);
        }
        yield return Wait.Seconds(1f);

        if (player_cam is { ChildCount: > 0 } rig) rig.GetChild(0).Transform.Rotation = Quaternion.Identity;
        nextTrigger?.SetActive(true);
        fade?.SetActive(false);
        Owner.SetActive(false);
    }
}
