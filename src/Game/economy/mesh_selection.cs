using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.economy;

/// <summary>
/// The outfit and hair meshes of a character: the mother wears the outfit and hair the level model
/// names (<c>mesh_num_mom</c>, <c>hair_num_mom</c>); any other character's meshes are all hidden.
/// </summary>
public class mesh_selection : Component
{
    public static mesh_selection? instance;

    public bool mom;
    public bool boy;
    public bool girl;
    public SceneObject?[] meshes = [];
    public SceneObject?[] hair = [];

    protected override void OnCreate()
    {
        if (instance is null || instance.IsDestroyed) instance = this;
    }

    protected override void OnEnable() => Set_mesh();

    public void Set_mesh()
    {
        foreach (var m in meshes) m?.SetActive(false);
        foreach (var h in hair) h?.SetActive(false);
        if (!mom || level_model.Live is not { } level) return;
        if (level.mesh_num_mom >= 0 && level.mesh_num_mom < meshes.Length) meshes[level.mesh_num_mom]?.SetActive(true);
        if (level.hair_num_mom >= 0 && level.hair_num_mom < hair.Length) hair[level.hair_num_mom]?.SetActive(true);
    }
}
