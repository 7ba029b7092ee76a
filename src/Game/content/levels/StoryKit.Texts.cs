using Pawsville.Engine.Core;
using Pawsville.Game.content.data;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.levels;

public static partial class StoryKit
{
    /// <summary>
    /// Shows <paramref name="text"/> in the player's language on the label of <paramref name="labelled"/>
    /// (its own text, or its first child's, as on a button), and follows a change of language.
    /// </summary>
    public static void Localize(SceneObject labelled, LocalizedText text) => SceneTexts.Show(labelled, text);
}
