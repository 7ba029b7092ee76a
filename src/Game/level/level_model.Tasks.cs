using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Scenes;

namespace Pawsville.Game.level;

public sealed partial class level_model
{
    /// <summary>Seconds the task dialog takes to slide in or out.</summary>
    public const float TaskSlideSeconds = 1f;

    /// <summary>Seconds the task dialog stays in view.</summary>
    public const float TaskShowSeconds = 3f;

    /// <summary>Seconds the screen stays covered while the environment changes.</summary>
    public const float EnvironmentFadeSeconds = 2f;

    /// <summary>
    /// Slides the task dialog in with the next task line, and out again 3 s later. An empty line keeps
    /// the text already on the dialog; past the end of the list nothing is shown. Either way the task
    /// counter moves on.
    /// </summary>
    public void ShowTask()
    {
        var gsh = Gameplay_Script_Handler.Live;
        if (gsh is null) return;

        int index = taskno++;
        var line = TaskLine(index, SavedKeys.lang.Get(Engine.Store));
        if (line is null)
        {
            Engine.Log.Warn($"level_model: no task line {index} in {Owner.Name}.");
            return;
        }

        if (gsh.Secondary_Task_dialogue is { } dialog && gsh.SecondaryDialogueLocation is { } location)
            SlideTo(dialog, location);
        if (line.Length > 0 && gsh.TaskText is { } text) text.Value = line;
        StartRoutine(HideTask(), "ShowTask");
    }

    /// <summary>Slides the task dialog in again with the line it holds, without moving on to the next task (the objective line's tap).</summary>
    public void ShowCurrentTask()
    {
        var gsh = Gameplay_Script_Handler.Live;
        if (gsh?.Secondary_Task_dialogue is not { } dialog || gsh.SecondaryDialogueLocation is not { } location) return;
        if (gsh.TaskText is { } text && string.IsNullOrEmpty(text.Value)) text.Value = ObjectiveIn(SavedKeys.lang.Get(Engine.Store));
        StopRoutine("ShowTask");
        SlideTo(dialog, location);
        StartRoutine(HideTask(), "ShowTask");
    }

    /// <summary>The level's objective in the language <paramref name="lang"/>, or the English one when that language has none.</summary>
    public string ObjectiveIn(int lang)
    {
        var text = lang switch { 2 => lan.jap_obj, 3 => lan.ind_obj, 4 => lan.fil_obj, _ => lan.english_obj };
        return string.IsNullOrEmpty(text) ? (string.IsNullOrEmpty(lan.english_obj) ? Main_objective_text : lan.english_obj) : text;
    }

    /// <summary>
    /// Task line <paramref name="index"/> in the language <paramref name="lang"/>, or the English one when
    /// that language has no entry there; null past the end of the English list.
    /// </summary>
    public string? TaskLine(int index, int lang)
    {
        if (index < 0 || index >= lan.english_sec.Length) return null;
        var list = lang switch { 2 => lan.jap_sec, 3 => lan.ind_sec, 4 => lan.fil_sec, _ => lan.english_sec };
        return index < list.Length && !string.IsNullOrEmpty(list[index]) ? list[index] : lan.english_sec[index];
    }

    private IEnumerator HideTask()
    {
        yield return Wait.Seconds(TaskShowSeconds);
        var gsh = Gameplay_Script_Handler.Live;
        if (gsh?.Secondary_Task_dialogue is { } dialog && gsh.DefaultLocation is { } rest)
            SlideTo(dialog, rest);
    }

    /// <summary>Door manager: moves the player on to the next environment scene of the level.</summary>
    public void switch_env() => StartRoutine(fade_in_out(), "fade_in_out");

    /// <summary>
    /// Covers the screen, swaps the current environment scene for the next one of <see cref="scene_list"/>,
    /// puts the character at the matching pose, and uncovers the screen 2 s later.
    /// </summary>
    public IEnumerator fade_in_out()
    {
        int from = door_track;
        if (from + 1 >= scene_list.Length)
        {
            Engine.Log.Warn($"level_model: {Owner.Name} has no environment after step {from}.");
            yield break;
        }

        var gsh = Gameplay_Script_Handler.Live;
        gsh?.fade_in_out?.SetActive(true);

        var scenes = Engine.Scenes;
        if (scene_list[from] >= 0 && scene_list[from] < scenes.BuildList.Count)
            scenes.UnloadSceneAsync(scenes.BuildList.NameOf(scene_list[from]));
        scenes.LoadScene(scene_list[from + 1], LoadSceneMode.Additive);

        if (from < secondary_transforms.Length && secondary_transforms[from] is { } pose && character is not null)
        {
            character.Transform.Position = pose.Position;
            character.Transform.Rotation = pose.Rotation;
        }

        yield return Wait.Seconds(EnvironmentFadeSeconds);
        Gameplay_Script_Handler.Live?.fade_in_out?.SetActive(false);
        door_track++;
    }
}
