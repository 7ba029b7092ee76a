using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.level;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// Puts a word game on stage while its root is on: the gameplay buttons are hidden and every other
/// camera is switched off, so the game's own camera (if any) is the main one that pointer rays go
/// through and nothing of the level is drawn behind it. The cameras come back when the root goes off.
/// </summary>
public sealed class WordGameStage : Component
{
    /// <summary>The game's own camera; null for a game drawn only on its canvas.</summary>
    public Camera? stageCamera;

    private readonly List<Camera> _switchedOff = new();

    protected override void OnEnable()
    {
        Gameplay_Script_Handler.Live?.hide_all_game_play_buttons();
        foreach (var camera in Engine.FindComponents<Camera>())
        {
            if (camera == stageCamera || !camera.Enabled) continue;
            camera.Enabled = false;
            _switchedOff.Add(camera);
        }
    }

    protected override void OnDisable()
    {
        foreach (var camera in _switchedOff)
            if (!camera.IsDestroyed) camera.Enabled = true;
        _switchedOff.Clear();
    }
}
