using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.economy;

/// <summary>An outfit button inside a level: stores the outfit on the level model and dresses the mother and the player.</summary>
public class Change_Dress_runTime : Component
{
    public int index;
    public SceneObject? mom;
    public SceneObject? player;
    public bool dad;

    public void Change_dress()
    {
        if (level_model.Live is { } level)
        {
            if (dad) level.mesh_num_dad = index;
            else level.mesh_num_mom = index;
        }
        mom?.GetComponent<mesh_selection>()?.Set_mesh();
        player?.GetComponent<mesh_selection>()?.Set_mesh();
    }
}
