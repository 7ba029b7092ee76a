using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.frontend;

/// <summary>
/// The character selection: a camera glides from one waiting character to the next on next and
/// previous; choosing stores the character in view ("SelectedDog") and hands over to the level's
/// next route trigger. The on-foot controls are off while it runs.
/// </summary>
public sealed class DogSelectionTweener : Component
{
    /// <summary>The selection camera.</summary>
    public Transform? cameraObject;

    /// <summary>The level's next route trigger, switched on when a character is chosen.</summary>
    public SceneObject? next_trigger;

    /// <summary>The selection interface (next, previous and choose buttons).</summary>
    public SceneObject? Dogselection_canvas;

    /// <summary>One camera stop per selectable character, in character order.</summary>
    public TransitionTween[] CameraTransform = [];

    /// <summary>The character in view, from 0.</summary>
    public int index;

    protected override void OnEnable()
    {
        index = 0;
        MoveCamera();
        Gameplay_Script_Handler.Live?.thirdPersonControl?.SetActive(false);
    }

    /// <summary>Next button: the next character, back to the first after the last.</summary>
    public void Next()
    {
        if (CameraTransform.Length == 0) return;
        index = index + 1 >= CameraTransform.Length ? 0 : index + 1;
        MoveCamera();
    }

    /// <summary>Previous button: the previous character, on to the last before the first.</summary>
    public void Previous()
    {
        if (CameraTransform.Length == 0) return;
        index = index - 1 < 0 ? CameraTransform.Length - 1 : index - 1;
        MoveCamera();
    }

    /// <summary>Choose button: stores the character in view and hands over to the level's route.</summary>
    public void dog_sel()
    {
        SavedKeys.SelectedDog.Set(Engine.Store, index);
        next_trigger?.SetActive(true);
        Dogselection_canvas?.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>Glides the camera to the stop of <see cref="index"/>, from wherever it is now.</summary>
    private void MoveCamera()
    {
        if (cameraObject is null || index < 0 || index >= CameraTransform.Length) return;
        CameraShots.Play(cameraObject, CameraTransform[index]);
    }
}
