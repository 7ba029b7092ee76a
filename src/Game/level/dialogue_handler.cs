#pragma warning disable CS8981 // the class keeps the name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Starts its cutscene conversation as soon as the level switches its object on, with the gameplay buttons away.</summary>
public sealed class dialogue_handler : Component
{
    protected override void OnEnable()
    {
        Gameplay_Script_Handler.Live?.hide_all_game_play_buttons();
        var script = GetComponent<Dialogue_cutScene_script>() ?? Engine.FindComponent<Dialogue_cutScene_script>();
        var manager = Engine.FindComponent<DialogueManager>();
        if (script is not null) manager?.StartDialogue(script.dialogue);
        if (manager is not null) manager.without_button = true;
    }
}
