using Pawsville.Engine.Core;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// Keeps the title screen's promotion icons in step with the promotions that have arrived. An icon
/// that opens before any promotion picture is there hides itself; while the screen is up, this
/// shows one hidden icon again for each arrived picture no visible icon stands for yet.
/// </summary>
public sealed class CrossPromoIconShelf : Component
{
    public SceneObject[] Icons = [];

    protected override void OnUpdate()
    {
        var hub = CSUtility.Instance;
        if (hub is null || !hub.EnableCrossPromoIcon) return;
        int ready = hub.getIconCPData()?.Count ?? 0;
        int shown = Icons.Count(i => i.ActiveSelf);
        foreach (var icon in Icons)
        {
            if (shown >= ready) return;
            if (icon.ActiveSelf) continue;
            icon.SetActive(true);
            shown++;
        }
    }
}
