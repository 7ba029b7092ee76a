using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.levels;

public static partial class StoryKit
{
    /// <summary>
    /// Shows <paramref name="text"/> in the player's language on the label of <paramref name="labelled"/>
    /// (its own text, or its first child's, as on a button), and follows a change of language.
    /// </summary>
    public static void Localize(SceneObject labelled, LocalizedText text)
    {
        var label = labelled.GetComponent<Text>() ?? labelled.GetComponentInChildren<Text>(includeInactive: true);
        if (label is null) return;
        label.Value = text.English;
        if (label.Owner.GetComponent<TextLocalizer>() is { } localizer)
        {
            localizer.source = text;
            localizer.text = label;
            if (localizer.Enabled && label.Owner.ActiveInHierarchy) localizer.Apply();
            return;
        }
        label.Owner.AddComponent<TextLocalizer>(l => { l.source = text; l.text = label; });
    }
}
