/*
 * Turns a contact with this trigger into one of four sequences, chosen by the tag of the object
 * that enters and by the flags set on the component. Boarding, stopping and alighting are timed
 * routines: the volume is switched off first, then the fade covers the screen while character,
 * car, cameras and controls change over. The level-end path runs no routine; it halts the car and
 * hands over to the live level controller. Routines and level end share the helpers at the bottom,
 * which look up the fade, the car controller and the body on each use and do nothing when one is
 * absent.
 */
#pragma warning disable CS8981 // the class keeps the name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Routines;
using Pawsville.Packages.NavigationMarker;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.level;

/// <summary>
/// A route trigger at the car: the character walking in boards the car; the car driving in stops
/// for a while (<see cref="isCar"/>), ends the level (<see cref="iscomplete"/>), or lets the player
/// out to walk on. Every switch runs behind the fade overlay and ends by switching on the next
/// trigger and this trigger's object off.
/// </summary>
public sealed class PlayerEntering_Car : Component
{
    public const string CarTag = "Car";
    public const string PlayerTag = "Player";

    /// <summary>Seconds from the fade to the end of boarding and alighting.</summary>
    public const float SwitchSeconds = 2f;

    /// <summary>Invoked once at the end of every switch.</summary>
    public SceneEvent OtherFunctions = new();

    public SceneObject? player_thirdperson, player_thirdperson_controls, player_thirdperson_cam;
    public SceneObject? player_car, player_car_controls, player_car_cam;

    /// <summary>The fade overlay; the level controller's when empty.</summary>
    public SceneObject? fade_in_out;

    /// <summary>
    /// Without a cutScene, boarding and stopping skip that part and its waits; alighting does not
    /// use it.
    /// </summary>
    public SceneObject? next_trigger, cutScene;

    /// <summary>Where the car is put on boarding (optional), or the character on alighting.</summary>
    public Transform? position;

    /// <summary>Seconds the cutscene stays on.</summary>
    public float wait;

    /// <summary>
    /// The flags matter only when the car enters. isCutScene is read only at the level end;
    /// boarding and stopping play whatever cutScene is set.
    /// </summary>
    public bool iscomplete, isCutScene, isCar;

    public void CallOtherFunctions() => OtherFunctions.Invoke();

    protected override void OnTriggerEnter(Collider other)
    {
        // Cases are tried from the top, so isCar outranks iscomplete: with both set, the car stops
        // for a while and the level does not end here. Other tags do nothing.
        switch (other.Owner.Tag)
        {
            case CarTag when isCar:
                DisableVolume();
                StartRoutine(CarStop(), "CarStop");
                break;
            case CarTag when iscomplete:
                EndLevelHere();
                break;
            case CarTag:
                DisableVolume();
                StartRoutine(Alighting(), "Alighting");
                break;
            case PlayerTag:
                DisableVolume();
                StartRoutine(Boarding(), "Boarding");
                break;
        }
    }

    private void EndLevelHere()
    {
        Car?.StopEngine();
        SetKinematic(true);
        if (isCutScene)
        {
            player_car_cam?.SetActive(false);
            player_car_controls?.SetActive(false);
            cutScene?.SetActive(true);
            // The cutscene's length goes along as the argument, in place of the fixed 1 used
            // without a cutscene.
            Gameplay_Script_Handler.Live?.level_complete_dailoug(wait);
        }
        else
        {
            Gameplay_Script_Handler.Live?.level_complete_dailoug(1f);
        }
    }

    /// <summary>
    /// Takes 2 s without a cutscene; with one and a wait of 5, it takes 0.4 + 5 + 2 = 7.4 s.
    /// </summary>
    private IEnumerator Boarding()
    {
        Fade?.SetActive(true);
        if (position is not null && player_car is not null)
        {
            player_car.Transform.Position = position.Position;
            player_car.Transform.Rotation = position.Rotation;
        }
        player_thirdperson?.SetActive(false);
        player_thirdperson_cam?.SetActive(false);
        player_thirdperson_controls?.SetActive(false);

        if (cutScene is not null)
        {
            yield return Wait.Seconds(0.4f);
            Fade?.SetActive(false);
            cutScene.SetActive(true);
            yield return Wait.Seconds(wait);
            cutScene.SetActive(false);
            Fade?.SetActive(true);
        }

        player_car_cam?.SetActive(true);
        player_car_controls?.SetActive(true);
        player_car?.SetActive(true);
        Car?.StartEngine();
        // Physics gets the car back only now, after it has been placed and switched on.
        SetKinematic(false);
        if (Gameplay_Script_Handler.Live is { } gsh)
        {
            // Hiding comes first, so group 0 ends up on whatever that call did to it.
            gsh.hide_all_game_play_buttons();
            if (gsh.gameplay_buttons.Length > 0) gsh.gameplay_buttons[0]?.SetActive(true);
        }

        yield return Wait.Seconds(SwitchSeconds);
        Fade?.SetActive(false);
        next_trigger?.SetActive(true);
        OtherFunctions.Invoke();
        Owner.SetActive(false);
    }

    /// <summary>
    /// The player stays in the car throughout. It takes 0.5 + 0.5 = 1 s, plus wait when there is a
    /// cutscene.
    /// </summary>
    private IEnumerator CarStop()
    {
        Fade?.SetActive(true);
        Car?.StopEngine();
        SetKinematic(true);
        player_car_controls?.SetActive(false);
        yield return Wait.Seconds(0.5f);

        if (cutScene is not null)
        {
            var camera = CarCamera();
            // Only the camera component goes off, not its rig; the local keeps the same camera for
            // switching back on.
            if (camera is not null) camera.Enabled = false;
            cutScene.SetActive(true);
            Fade?.SetActive(false);
            yield return Wait.Seconds(wait);
            cutScene.SetActive(false);
            if (camera is not null) camera.Enabled = true;
            Fade?.SetActive(true);
        }
        yield return Wait.Seconds(0.5f);

        Fade?.SetActive(false);
        player_car_controls?.SetActive(true);
        Car?.StartEngine();
        SetKinematic(false);
        next_trigger?.SetActive(true);
        OtherFunctions.Invoke();
        Owner.SetActive(false);
    }

    private IEnumerator Alighting()
    {
        Fade?.SetActive(true);
        // Destroyed rather than disabled, so the car has no navigation component if it is boarded
        // again.
        if (player_car?.GetComponent<NavigationSystem>() is { } navigation) Engine.Destroy(navigation);
        Car?.StopEngine();
        SetKinematic(true);
        player_car_cam?.SetActive(false);
        player_car_controls?.SetActive(false);

        // The car takes the trigger's heading but keeps the position where it stopped.
        if (player_car is not null) player_car.Transform.Rotation = Transform.Rotation;
        // Placed before being switched on, so the character does not show at its old spot.
        if (player_thirdperson is not null && position is not null)
        {
            player_thirdperson.Transform.Position = position.Position;
            player_thirdperson.Transform.Rotation = position.Rotation;
        }
        player_thirdperson?.SetActive(true);
        player_thirdperson_cam?.SetActive(true);
        player_thirdperson_controls?.SetActive(true);

        yield return Wait.Seconds(SwitchSeconds);
        Fade?.SetActive(false);
        // Listeners run before the next trigger is switched on, the reverse of the other two
        // routines.
        OtherFunctions.Invoke();
        next_trigger?.SetActive(true);
        Owner.SetActive(false);
    }

    private SceneObject? Fade => fade_in_out ?? Gameplay_Script_Handler.Live?.fade_in_out;

    private CarController? Car => player_car?.GetComponent<CarController>();

    /// <summary>
    /// A kinematic body ignores forces, which holds the halted car in place.
    /// </summary>
    private void SetKinematic(bool on)
    {
        if (player_car?.GetComponent<RigidBody>() is { } body) body.IsKinematic = on;
    }

    /// <summary>The camera of the car's rig: on the first child of its first child.</summary>
    private Camera? CarCamera() =>
        player_car_cam is { ChildCount: > 0 } rig && rig.GetChild(0) is { ChildCount: > 0 } pivot
            ? pivot.GetChild(0).GetComponent<Camera>()
            : null;

    /// <summary>
    /// Keeps a second contact from starting another routine, while the object stays on until the
    /// running one ends.
    /// </summary>
    private void DisableVolume()
    {
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
    }
}
