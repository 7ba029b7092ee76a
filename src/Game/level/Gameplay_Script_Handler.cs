using Pawsville.Engine.Core;

using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// The frame of level play in the "Gameplay" scene: activates the chosen level, owns the shared
/// panels and the on-screen button groups, switches the main camera for cutscenes, types the
/// objective, handles pause, restart and home, and ends the level (complete, fail, rewarded offer,
/// next level, skip). Everything in the scene reaches it through <see cref="gsh"/>.
/// </summary>
public sealed partial class Gameplay_Script_Handler : Component
{
    /// <summary>The objective dialog: carries the typing sound; its child 0's child 0 carries the text.</summary>
    public SceneObject? objective_dailoug;

    /// <summary>Groups of on-screen gameplay buttons; element 0 is the group mini-games and the car switch address.</summary>
    public SceneObject?[] gameplay_buttons = [];

    public SceneObject? loadingScreenObject;
    public SceneObject? pause_dailoug;
    public SceneObject? level_fail;
    public SceneObject? level_complete;

    /// <summary>The rewarded offer dialog with its countdown.</summary>
    public SceneObject? rewarded_interstitial_dialoug;

    public SceneObject[] totalLevels_mode1 = [];
    public SceneObject? totalLevels_Parent_mode1;
    public SceneObject[] totalLevels_mode2 = [];
    public SceneObject? totalLevels_Parent_mode2;
    public SceneObject[] totalLevels_mode3 = [];
    public SceneObject? totalLevels_Parent_mode3;

    /// <summary>Set once the level has been completed or failed; the first of the two wins.</summary>
    public bool level_complete_or_fail_event;

    /// <summary>The level number being played.</summary>
    public int selectedLevel_Pref;

    /// <summary>The level's character, handed over by the level model.</summary>
    public SceneObject? thirdPersonPlayer;

    /// <summary>The character's on-screen controls; on foot, child 3's child 1 is the movement pad.</summary>
    public SceneObject? thirdPersonControl;

    /// <summary>The character's camera rig.</summary>
    public SceneObject? thirdPersonPlayerCam;

    /// <summary>The pet runner's revive offer.</summary>
    public SceneObject? Revive_panel;

    /// <summary>A rewarded ad for skipping the level is pending.</summary>
    public bool isSkipLevel;

    /// <summary>The camera object that <see cref="disable_main_cam"/> and <see cref="enable_main_cam"/> switch.</summary>
    public SceneObject? main_cam;

    /// <summary>The scene's own camera, shown while no character or cutscene camera is on (the objective dialog, the end panels).</summary>
    public SceneObject? scene_cam;

    public SceneObject? talk_to_people_button;
    public SceneObject? cutScene_convo_dialogue;
    public SceneObject? normal_convo_dialogue;
    public SceneObject? canvas_gameplay;

    /// <summary>On-screen position of a slid-in dialog.</summary>
    public SceneObject? SecondaryDialogueLocation;

    /// <summary>Off-screen rest position of slid-out dialogs.</summary>
    public SceneObject? DefaultLocation;

    public SceneObject? Secondary_Task_dialogue;

    /// <summary>Full-screen fade overlay; active means the screen is covered.</summary>
    public SceneObject? fade_in_out;

    public SceneObject? skip_button;

    /// <summary>Letterbox bars of cutscenes.</summary>
    public SceneObject? blacks;

    public SceneObject? doorButton;
    public Text? TaskText;

    public string[] npc_convo = [];
    public string[] player_convo = [];
    public string[] npc_convo_eng = [];
    public string[] npc_convo_jap = [];
    public string[] npc_convo_ind = [];
    public string[] npc_convo_fil = [];
    public string[] player_convo_eng = [];
    public string[] player_convo_jap = [];
    public string[] player_convo_ind = [];
    public string[] player_convo_fil = [];

    /// <summary>The live controller.</summary>
    public static Gameplay_Script_Handler? gsh;

    /// <summary>The mode being played (1 to 5).</summary>
    public int mode_num;

    /// <summary>The player declined the rewarded offer.</summary>
    public bool nothank_bool;

    /// <summary>Countdown text of the rewarded offer dialog.</summary>
    public Text? timer_text;

    /// <summary>The game's own store page, opened by the rate button.</summary>
    public string storePageUrl = "";

    /// <summary>The registered controller while it is alive; null between scenes.</summary>
    public static Gameplay_Script_Handler? Live => gsh is { IsDestroyed: false } ? gsh : null;
}
