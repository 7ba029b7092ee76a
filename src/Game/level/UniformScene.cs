using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Game.economy;
using Pawsville.Game.presentation;

namespace Pawsville.Game.level;

/// <summary>
/// A clothes change inside a level: its button swaps a character in one set of clothes
/// (<see cref="boy_off"/>) for the same character in another (<see cref="boy_on"/>). In a level
/// that goes on afterwards (<see cref="level1"/>) the swap happens under a short fade, play comes
/// back with the next destination and task line; otherwise the swap completes the level.
/// </summary>
public sealed class UniformScene : Component
{
    /// <summary>Seconds of each step of the fade sequence.</summary>
    public const float StepSeconds = 0.5f;

    /// <summary>Delay of the level completion when the change ends the level.</summary>
    public const float CompleteDelay = 4f;

    public SceneObject? boy_on;
    public SceneObject? boy_off;
    public SceneObject? fade_in_out;
    public SceneObject? dress_off;
    public SceneObject? next_destination;
    public bool level1;

    /// <summary>Button handler: changes the clothes (nothing but the click while the object is off).</summary>
    public void change_dress()
    {
        SoundManager_Script._instance?.buttonClickSound();
        if (!Owner.ActiveInHierarchy) return;
        if (level1)
        {
            StartRoutine(ChangeDress(), nameof(change_dress));
            return;
        }
        boy_on?.SetActive(true);
        boy_off?.SetActive(false);
        Gameplay_Script_Handler.Live?.level_complete_dailoug(CompleteDelay);
    }

    private IEnumerator<object?> ChangeDress()
    {
        fade_in_out?.SetActive(true);
        yield return Wait.Seconds(StepSeconds);
        boy_on?.SetActive(true);
        boy_off?.SetActive(false);
        dress_off?.SetActive(false);
        yield return Wait.Seconds(StepSeconds);
        fade_in_out?.SetActive(false);
        yield return Wait.Seconds(StepSeconds);

        var gsh = Gameplay_Script_Handler.Live;
        gsh?.enable_main_cam();
        gsh?.show_all_game_play_buttons();
        var level = level_model.Live;
        if (level is not null) level.mesh_num_dad = 0;
        mesh_selection.instance?.Set_mesh();
        next_destination?.SetActive(true);
        level?.ShowTask();
        Owner.SetActive(false);
    }
}
