using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.level;

/// <summary>
/// The description of one level, placed on the level object under its mode's level parent. When the
/// level controller switches the object on, this registers as the current level, tunes detail to the
/// device, loads the shared town, hands its character, camera rig and controls to the controller, runs
/// the intro and shows the objective. During play it shows the task lines and moves the player between
/// environment scenes.
/// </summary>
public sealed partial class level_model : Component
{
    public const string EnvironmentScene = "Dova_Env";

    public languages lan = new();
    public string Main_objective_text = "";
    public string[] Secondary_Objective_texts = [];
    public SceneObject?[] objects_to_on = [];
    public SceneObject?[] objects_to_off = [];

    /// <summary>The player's character (on foot, or the car in driving levels).</summary>
    public SceneObject? character;

    /// <summary>The character's camera rig; in driving levels the camera sits on its first child's first child.</summary>
    public SceneObject? character_cam;

    /// <summary>The character's on-screen controls.</summary>
    public SceneObject? character_controls;

    /// <summary>A player rig that must not run in this level; switched off on creation.</summary>
    public SceneObject? player_to_off;

    public int mesh_num_mom;
    public int hair_num_mom;
    public int mesh_num_dad;

    /// <summary>Index of the next task line.</summary>
    public int taskno;

    /// <summary>Index in <see cref="scene_list"/> of the environment scene the player is in.</summary>
    public int door_track;

    /// <summary>Build numbers of the environment scenes the level's doors step through, in order.</summary>
    public int[] scene_list = [];

    public SceneObject? cutscene;
    public float cutScene_duration;
    public Transform? Player_spawn_position;

    /// <summary>The character's pose after each environment switch: element i after leaving scene i.</summary>
    public Transform?[] secondary_transforms = [];

    /// <summary>The current level.</summary>
    public static level_model? instance;

    /// <summary>This level also resets the switched-off rig's joystick on creation.</summary>
    public bool level2;

    /// <summary>This level uses the lowest detail bias on devices up to 3071 MB.</summary>
    public bool level1;

    /// <summary>The intro cutscene offers a skip button after 10 s.</summary>
    public bool isSkip;

    /// <summary>The level's destination marker, shown when play begins.</summary>
    public SceneObject? destination;

    /// <summary>The level is driven in a car rather than played on foot.</summary>
    public bool isRCC;

    /// <summary>The current level, when one is registered and still alive.</summary>
    public static level_model? Live => instance is { IsDestroyed: false } ? instance : null;

    protected override void OnCreate()
    {
        if (player_to_off is not null)
        {
            player_to_off.SetActive(false);
            if (level2) ResetRigControls(player_to_off);
        }

        if (instance is not null && instance != this && !instance.IsDestroyed) Engine.Destroy(instance);
        instance = this;

        var memory = Engine.Platform.Device.MemoryMb;
        Engine.Platform.Quality.DetailBias = DetailBiasFor(memory, level1);
        if (memory <= 2048 && character_cam?.GetComponentInChildren<Camera>(includeInactive: true) is { } cam)
            cam.FarClip = 75f;
    }

    protected override void OnStart()
    {
        Engine.Scenes.LoadScene(EnvironmentScene, Pawsville.Engine.Scenes.LoadSceneMode.Additive);

        if (Gameplay_Script_Handler.Live is { } gsh)
        {
            gsh.thirdPersonPlayer = character;
            gsh.thirdPersonPlayerCam = character_cam;
            gsh.thirdPersonControl = character_controls;
        }

        StartRoutine(Intro(), "Intro");

        foreach (var o in objects_to_on) o?.SetActive(true);
        foreach (var o in objects_to_off) o?.SetActive(false);
    }

    /// <summary>
    /// The level-of-detail bias for a device with <paramref name="memoryMb"/> megabytes: more memory keeps
    /// detailed models further out; the first level stays at the lowest bias on smaller devices.
    /// </summary>
    public static float DetailBiasFor(int memoryMb, bool firstLevel)
    {
        if (firstLevel && memoryMb <= 3071) return 1.0f;
        if (memoryMb <= 1024) return 1.5f;
        if (memoryMb <= 1536) return 1.75f;
        if (memoryMb <= 3071) return 2.3f;
        if (memoryMb <= 4095) return 3.0f;
        return 5.0f;
    }
}
