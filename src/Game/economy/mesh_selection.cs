using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.economy;

/// <summary>
/// The outfit and hair meshes of a character: the mother wears the outfit and hair the level model
/// names (<c>mesh_num_mom</c>, <c>hair_num_mom</c>), or, where no level runs (the menu), the outfit
/// saved in the dress-up room; any other character's meshes are all hidden.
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
        if (!mom) return;
        var (mesh, style) = level_model.Live is { } level
            ? (level.mesh_num_mom, level.hair_num_mom)
            : Saved();
        if (mesh >= 0 && mesh < meshes.Length) meshes[mesh]?.SetActive(true);
        if (style >= 0 && style < hair.Length) hair[style]?.SetActive(true);
    }

    /// <summary>Shows outfit <paramref name="outfit"/> of the wardrobe without saving it (a preview).</summary>
    public void Preview(int outfit)
    {
        foreach (var m in meshes) m?.SetActive(false);
        foreach (var h in hair) h?.SetActive(false);
        var o = WardrobeCatalog.MotherOutfit(outfit);
        if (o.Mesh < meshes.Length) meshes[o.Mesh]?.SetActive(true);
        if (o.Hair < hair.Length) hair[o.Hair]?.SetActive(true);
    }

    private (int Mesh, int Hair) Saved()
    {
        var o = WardrobeCatalog.MotherOutfit(SavedKeys.CURRENT_MOM_OUTFIT.Get(Engine.Store));
        return (o.Mesh, o.Hair);
    }
}
