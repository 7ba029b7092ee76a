using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// The look of the hose scene: the water jet shows only while the spray button is held, and the
/// smaller dust patches fade with the main one that the cleaning scene fades.
/// </summary>
public sealed class SprayWhileHeld : Component
{
    public cutscene_cleaning_dust? Cleaning;
    public SceneObject? Water;
    public SpriteRenderer?[] OtherDust = [];

    protected override void OnUpdate()
    {
        if (Cleaning is null) return;
        bool held = Cleaning.trigger_val == 1;
        if (Water is not null && Water.ActiveSelf != held) Water.SetActive(held);
        if (Cleaning.sprite_to_change?.GetComponent<SpriteRenderer>() is not { } main) return;
        foreach (var d in OtherDust)
            if (d is not null) d.Color.W = main.Color.W;
    }
}
