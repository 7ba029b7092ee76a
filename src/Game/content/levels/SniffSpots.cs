using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Watches a set of sniffing spots (each a <see cref="Collison_count"/>): a spot that has been
/// sniffed enough loses its marker, and once every spot is done the next part of the level appears
/// and the next task line is shown.
/// </summary>
public sealed class SniffSpots : Component
{
    public Collison_count?[] spots = [];
    public SceneObject? reveal;
    public bool done;

    protected override void OnUpdate()
    {
        if (done) return;
        bool all = true;
        foreach (var spot in spots)
        {
            if (spot is null) continue;
            if (!spot.isDestroyed)
            {
                all = false;
                continue;
            }
            if (spot.Owner.ChildCount > 0) spot.Owner.GetChild(0).SetActive(false);
        }
        if (!all) return;
        done = true;
        reveal?.SetActive(true);
        level_model.Live?.ShowTask();
    }
}
