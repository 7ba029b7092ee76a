/*
 * Builds a small gameplay scene in code for tests of the controller and the level model. Build
 * creates the handler object first, fills its references with panels, texts, points and a camera,
 * then has Parent make the levels of the three modes. The handler is attached to a scene object
 * only at the end. Levels and their parts start switched off, and a caller can adjust each level
 * model through the configure callback.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// A gameplay scene cut down to what the controller and the level model touch: bare panels, an
/// objective dialog with its text at child 0 / child 0, one gameplay button group, a main camera,
/// and level parents of a chosen child count whose levels carry a character, a camera rig with a
/// camera, and controls with a movement pad at child 3 / child 1.
/// </summary>
internal static class SmallGameplay
{
    /// <summary>
    /// Each of the three modes gets childrenPerMode levels, and zero gives parents without
    /// children. The callback may be null; otherwise it receives the model, the mode counted from 1
    /// and the level index counted from 0.
    /// </summary>
    public static void Build(SceneBuildContext ctx, int childrenPerMode, Action<level_model, int, int>? configure)
    {
        var gsh = new Gameplay_Script_Handler();
        // Panels start hidden, so one found active later was opened by the code under test.
        SceneObject Panel(string name)
        {
            var o = ctx.CreateObject(name);
            o.SetActive(false);
            return o;
        }

        gsh.loadingScreenObject = Panel("Loading");
        gsh.pause_dailoug = Panel("Pause");
        gsh.level_fail = Panel("Fail");
        gsh.level_complete = Panel("Complete");
        gsh.rewarded_interstitial_dialoug = Panel("Offer");
        // A child of the offer panel, so it is out of sight as long as that panel is off.
        gsh.timer_text = ctx.CreateObject("Timer", gsh.rewarded_interstitial_dialoug).AddComponent<Text>();
        gsh.fade_in_out = Panel("Fade");
        gsh.skip_button = Panel("Skip");
        gsh.blacks = Panel("Blacks");
        gsh.gameplay_buttons = [Panel("Buttons")];

        gsh.objective_dailoug = Panel("Objective");
        var box = ctx.CreateObject("Box", gsh.objective_dailoug);
        ctx.CreateObject("Text", box).AddComponent<Text>();

        var task = ctx.CreateObject("Task");
        // The task box gets a UI transform because it is placed between UI points, which have
        // anchored positions.
        task.UseTransform(o => new UiRect(o));
        gsh.Secondary_Task_dialogue = task;
        gsh.TaskText = ctx.CreateObject("TaskText", task).AddComponent<Text>(t => t.Value = "");
        // The two points differ only in height, 100 and 500, so a test can tell from the box's
        // position which of them it is at.
        gsh.SecondaryDialogueLocation = UiPoint(ctx, "Shown", 100f);
        gsh.DefaultLocation = UiPoint(ctx, "Rest", 500f);

        var scene = ctx.CreateObject("Main Camera");
        // The tag is what marks this camera as the main one; the cameras in the level rigs do not
        // get it.
        scene.Tag = Camera.MainCameraTag;
        scene.AddComponent<Camera>();
        gsh.scene_cam = scene;

        gsh.totalLevels_Parent_mode1 = Parent(ctx, 1, childrenPerMode, configure);
        gsh.totalLevels_Parent_mode2 = Parent(ctx, 2, childrenPerMode, configure);
        gsh.totalLevels_Parent_mode3 = Parent(ctx, 3, childrenPerMode, configure);

        // Attached last, so whatever the handler does on being added finds the references above
        // already filled.
        ctx.CreateObject("Gameplay_Script_Handler").AddComponent(gsh);
    }

    /// <summary>
    /// Makes a bare point at x 0 and the given height, whose only content is its anchored position.
    /// </summary>
    private static SceneObject UiPoint(SceneBuildContext ctx, string name, float y)
    {
        var o = ctx.CreateObject(name);
        o.UseTransform(t => new UiRect(t)).AnchoredPosition = new System.Numerics.Vector2(0f, y);
        return o;
    }

    private static SceneObject Parent(SceneBuildContext ctx, int mode, int children, Action<level_model, int, int>? configure)
    {
        var parent = ctx.CreateObject("Levels_Mode" + mode);
        for (int k = 0; k < children; k++)
        {
            var level = ctx.CreateObject("Level_" + k, parent);
            // Switched off before its children and model are added, so the model does no switch-on
            // work until the level is activated.
            level.SetActive(false);
            var character = ctx.CreateObject("Character", level);
            character.SetActive(false);
            var rig = ctx.CreateObject("Rig", level);
            rig.SetActive(false);
            ctx.CreateObject("Camera", rig).AddComponent<Camera>(c => c.Depth = 1);
            var controls = ctx.CreateObject("Controls", level);
            controls.SetActive(false);
            // Child positions matter here: four controls make index 3 the last one, and Jump is
            // created before Pad so that Pad lands at child 1.
            for (int i = 0; i < 4; i++) ctx.CreateObject("Control" + i, controls);
            ctx.CreateObject("Jump", controls.GetChild(3));
            ctx.CreateObject("Pad", controls.GetChild(3));

            // The texts carry mode and index, as in "Mode 2 level 0", so a shown objective tells
            // which level it came from. The middle secondary task is empty in both languages,
            // which gives tests a step without text.
            var model = level.AddComponent<level_model>(m =>
            {
                m.character = character;
                m.character_cam = rig;
                m.character_controls = controls;
                m.lan = new languages
                {
                    english_obj = $"Mode {mode} level {k}",
                    jap_obj = $"モード {mode} レベル {k}",
                    english_sec = ["First task", "", "Third task"],
                    jap_sec = ["最初", "", "三番目"],
                };
            });
            // Runs after the standard values are set and can override them, while the level is
            // still off.
            configure?.Invoke(model, mode, k);
        }
        return parent;
    }
}
