using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// A small line under the top banner that keeps the current goal readable during play: the latest
/// task line once there is one, the level's objective before that. A tap slides the task dialog in
/// again. It lives in the gameplay button group, so it hides with the buttons in cutscenes.
/// </summary>
public sealed class ObjectiveLine : Component
{
    /// <summary>The line's own text.</summary>
    public Text? line;

    private int _lang;

    // The language is read once as play shows the line, so no frame reads the store.
    protected override void OnEnable() => _lang = SavedKeys.lang.Get(Engine.Store);

    protected override void OnUpdate()
    {
        if (line is null) return;
        var gsh = Gameplay_Script_Handler.Live;
        string? wanted = gsh?.TaskText is { Value.Length: > 0 } task ? task.Value
            : level_model.Live is { } level ? level.ObjectiveIn(_lang) : null;
        if (wanted is not null && wanted != line.Value) line.Value = wanted;
    }

    /// <summary>Button handler: the task dialog again.</summary>
    public void Tapped() => level_model.Live?.ShowCurrentTask();
}
