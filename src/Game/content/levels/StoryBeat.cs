using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// A short story moment: while its object is on, the gameplay buttons and the movement pad are away,
/// so the player stands and watches; they come back when the object goes off again.
/// </summary>
public sealed class StoryBeat : Component
{
    protected override void OnEnable() => Gameplay_Script_Handler.Live?.hide_all_game_play_buttons();

    protected override void OnDisable()
    {
        // Not when the scene itself is going away.
        if (Owner.ActiveSelf) return;
        Gameplay_Script_Handler.Live?.show_all_game_play_buttons();
    }
}
