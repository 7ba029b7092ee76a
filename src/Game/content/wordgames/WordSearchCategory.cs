using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.content.wordgames;

/// <summary>Shows the category of the board being played once the word search starts.</summary>
public sealed class WordSearchCategory : Component
{
    public Text? label;

    protected override void OnStart()
    {
        if (label is not null) label.Value = AssigningGameData.Current(Engine.Store)?.selectedCategoryName ?? "";
    }
}
