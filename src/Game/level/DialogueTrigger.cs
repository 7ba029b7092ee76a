using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Starts the active cutscene conversation from a button or a scene event.</summary>
public sealed class DialogueTrigger : Component
{
    public void TriggerDialogue()
    {
        var script = GetComponent<Dialogue_cutScene_script>() ?? Engine.FindComponent<Dialogue_cutScene_script>();
        if (script is null) return;
        Engine.FindComponent<DialogueManager>()?.StartDialogue(script.dialogue);
    }
}
