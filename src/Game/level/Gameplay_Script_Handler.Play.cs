using System.Collections;
using System.Numerics;
using Pawsville.Engine.UI;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>Seconds each objective character takes to appear.</summary>
    public const float TypingSecondsPerCharacter = 0.05f;

    /// <summary>Seconds after the objective dialog closes before the gameplay buttons appear.</summary>
    public const float ButtonsDelayAfterObjective = 2f;

    /// <summary>Play begins: the character, its camera rig and its controls come on, and the destination marker.</summary>
    public void player_spawn()
    {
        thirdPersonPlayer?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
        thirdPersonControl?.SetActive(true);

        var level = level_model.Live;
        level?.destination?.SetActive(true);
        if (level is { isRCC: true }) StartCarEngine();
    }

    /// <summary>
    /// Hides every gameplay button group and, on foot, every on-screen control: the hint line, the camera
    /// and action buttons, the run button and the movement pad (joystick released, character stopped).
    /// </summary>
    public void hide_all_game_play_buttons()
    {
        foreach (var group in gameplay_buttons) group?.SetActive(false);
        if (level_model.Live is { isRCC: true }) return;

        foreach (var part in OnFootControlParts()) part.SetActive(false);
        if (MovementPad is { } pad)
        {
            pad.SetActive(false);
            ReleaseJoystick(pad);
        }
        StopCharacterMotion();
    }

    /// <summary>Shows every gameplay button group and the character's controls (on foot, every on-screen control).</summary>
    public void show_all_game_play_buttons()
    {
        foreach (var group in gameplay_buttons) group?.SetActive(true);
        if (level_model.Live is { isRCC: true }) thirdPersonControl?.SetActive(true);
        else
        {
            foreach (var part in OnFootControlParts()) part.SetActive(true);
            MovementPad?.SetActive(true);
        }
    }

    /// <summary>How many of the on-foot controls' first children are its on-screen groups: the hint line, camera buttons, action buttons and the run button with the pad.</summary>
    private const int OnFootControlGroups = 4;

    /// <summary>The on-foot controls' on-screen groups.</summary>
    private IEnumerable<SceneObject> OnFootControlParts()
    {
        if (thirdPersonControl is not { } c) yield break;
        for (int i = 0; i < Math.Min(OnFootControlGroups, c.ChildCount); i++) yield return c.GetChild(i);
    }

    /// <summary>The on-foot movement pad: child 3's child 1 of the controls, when present.</summary>
    public SceneObject? MovementPad =>
        thirdPersonControl is { ChildCount: > 3 } c && c.GetChild(3) is { ChildCount: > 1 } group ? group.GetChild(1) : null;

    /// <summary>Switches the main camera off, so a cutscene's own camera shows.</summary>
    public void disable_main_cam()
    {
        if (MainCameraComponent() is { } cam) cam.Enabled = false;
    }

    /// <summary>Switches the main camera back on.</summary>
    public void enable_main_cam()
    {
        if (MainCameraComponent() is { } cam) cam.Enabled = true;
    }

    private Camera? MainCameraComponent()
    {
        var obj = main_cam is { IsDestroyed: false } ? main_cam : Engine.FindWithTag(Camera.MainCameraTag);
        return obj?.GetComponent<Camera>() ?? obj?.GetComponentInChildren<Camera>(includeInactive: true);
    }

    /// <summary>Called by the level model when its intro is over: shows the objective dialog and types the text into it.</summary>
    public void initializeObjective_Text(string objectiveText)
    {
        // Shown first, so the typing sound of the first letter can play.
        objective_dailoug?.SetActive(true);
        StopRoutine("initializeObjective_Text");
        StartRoutine(TypeObjective(objectiveText ?? ""), "initializeObjective_Text");
    }

    /// <summary>The text component the objective is typed into.</summary>
    public Text? ObjectiveText =>
        objective_dailoug is { ChildCount: > 0 } d && d.GetChild(0) is { ChildCount: > 0 } box
            ? box.GetChild(0).GetComponent<Text>()
            : null;

    /// <summary>
    /// Puts the whole objective in the text and shows one more letter every
    /// <see cref="TypingSecondsPerCharacter"/>, each with the typing sound; it counts the text as it
    /// stands, so a change of language while typing goes on with the new words.
    /// </summary>
    private IEnumerator TypeObjective(string objective)
    {
        yield return TextTyping.Reveal(ObjectiveText, objective, Wait.Seconds(TypingSecondsPerCharacter), _ => PlayTypingSound());
    }

    private (Vector3 Position, Quaternion Rotation, float FieldOfView)? _sceneViewHome;

    /// <summary>
    /// Until play begins, the scene's own camera looks from <paramref name="view"/> (the intro's last
    /// view), so the objective dialog shows over the level's place; then it goes back to the town from above.
    /// </summary>
    public void HoldSceneView(SceneObject view)
    {
        if (scene_cam is not { IsDestroyed: false } scene) return;
        var camera = scene.GetComponent<Camera>();
        _sceneViewHome ??= (scene.Transform.Position, scene.Transform.Rotation, camera?.FieldOfView ?? 0f);
        scene.Transform.Position = view.Transform.Position;
        scene.Transform.Rotation = view.Transform.Rotation;
        if (camera is not null && view.GetComponent<Camera>() is { } shot) camera.FieldOfView = shot.FieldOfView;
    }

    private void ReleaseSceneView()
    {
        if (_sceneViewHome is not { } home || scene_cam is not { IsDestroyed: false } scene) return;
        _sceneViewHome = null;
        scene.Transform.Position = home.Position;
        scene.Transform.Rotation = home.Rotation;
        if (scene.GetComponent<Camera>() is { } camera) camera.FieldOfView = home.FieldOfView;
    }

    /// <summary>OK button of the objective dialog: play begins now, the gameplay buttons 2 s later.</summary>
    public void Ok_dailoug_pressed()
    {
        Click();
        ReleaseSceneView();
        // Pressed before the typing ended: it stops with the dialog (no typing sound from a closed dialog).
        StopRoutine("initializeObjective_Text");
        if (ObjectiveText is { } typed) typed.VisibleCharacters = -1;
        objective_dailoug?.SetActive(false);
        Click();
        StartRoutine(ShowButtonsLater(), "Ok_dailoug_pressed");
        player_spawn();
    }

    private IEnumerator ShowButtonsLater()
    {
        yield return Wait.Seconds(ButtonsDelayAfterObjective);
        show_all_game_play_buttons();
    }
}
