using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Switches objects on when its own object is switched off (a shot player that has ended, a story
/// beat that is over), so the level moves on. Not when the level or the scene itself goes away.
/// </summary>
public sealed class WhenSwitchedOff : Component
{
    public SceneObject?[] switch_on = [];

    /// <summary>Also show the level's next task line.</summary>
    public bool show_task;

    protected override void OnDisable()
    {
        if (Owner.ActiveSelf) return;
        foreach (var o in switch_on) o?.SetActive(true);
        if (show_task) level_model.Live?.ShowTask();
    }
}
