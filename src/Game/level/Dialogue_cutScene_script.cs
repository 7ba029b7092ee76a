#pragma warning disable CS8981 // the class keeps the name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// A cutscene conversation of a level: its lines and camera moves, and what its end does. When it is
/// switched off (the conversation ended) the panel slides away and either the level goes on (objects
/// switched, the gameplay buttons and main camera back, the next task shown) or, for the final
/// conversation, the level is completed. The ending runs once per time the conversation is switched on.
/// </summary>
public sealed class Dialogue_cutScene_script : Component
{
    /// <summary>Seconds the conversation panel takes to slide away.</summary>
    public const float PanelSlideSeconds = 1f;

    public Dialogue dialogue = new();

    /// <summary>Ending this conversation completes the level.</summary>
    public bool isFinal;

    /// <summary>Do not bring back the gameplay buttons and the main camera at the end; for a final conversation, do not complete the level.</summary>
    public bool dont_show;

    public SceneObject?[] objects_to_on = [];
    public SceneObject?[] objects_to_off = [];

    private bool _ended;

    /// <summary>Whether the ending has run since the conversation was last switched on.</summary>
    public bool Ended => _ended;

    protected override void OnEnable() => _ended = false;

    protected override void OnDisable()
    {
        // A level or scene going away takes the conversation with it; that is not its end.
        if (Owner.ActiveSelf) return;
        var gsh = Gameplay_Script_Handler.Live;
        if (gsh?.cutScene_convo_dialogue is { } panel && gsh.DefaultLocation is { } rest)
            DialogSlide.To(panel, rest, PanelSlideSeconds);
        on_dialogue_end();
    }

    /// <summary>The conversation's ending (see the class summary); a second call before it is switched on again does nothing.</summary>
    public void on_dialogue_end()
    {
        if (_ended) return;
        _ended = true;
        var gsh = Gameplay_Script_Handler.Live;

        if (!isFinal)
        {
            if (!dont_show)
            {
                gsh?.show_all_game_play_buttons();
                gsh?.enable_main_cam();
            }
            foreach (var o in objects_to_on) o?.SetActive(true);
            foreach (var o in objects_to_off) o?.SetActive(false);
            level_model.Live?.ShowTask();
        }
        else if (!dont_show)
        {
            gsh?.level_complete_dailoug(0f);
            gsh?.enable_main_cam();
        }

        Owner.SetActive(false);
    }
}
