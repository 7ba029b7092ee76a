using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;

namespace Pawsville.Game.level;

/// <summary>
/// Placed on a level's route objects: when the level's content switches this object off, it adds an
/// environment scene (<see cref="add_scene"/>) or moves the player on to the level's next environment.
/// </summary>
public sealed class scene_switch : Component
{
    /// <summary>Load <see cref="scene_num"/> additively instead of running the level's environment switch.</summary>
    public bool add_scene;

    /// <summary>Build number of the scene to add.</summary>
    public int scene_num;

    protected override void OnDisable()
    {
        // Only a switch-off of this very object counts: not the end of the scene, nor the level object
        // above it being switched off when the level ends.
        if (Owner.ActiveSelf) return;

        if (add_scene)
        {
            if (scene_num >= 0 && scene_num < Engine.Scenes.BuildList.Count)
                Engine.Scenes.LoadScene(scene_num, LoadSceneMode.Additive);
            else
                Engine.Log.Warn($"scene_switch: no scene with build number {scene_num}.");
        }
        else
        {
            level_model.Live?.switch_env();
        }
    }
}
