using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.word_scramble;

namespace Pawsville.Game.content.wordgames;

/// <summary>Shows the list's category and "word n of m" of the scramble, updated as words are solved.</summary>
public sealed class WordScrambleProgress : Component
{
    public WordScramble? scramble;
    public Text? progressText;
    public Text? categoryText;
    public string[] categories = [];

    /// <summary>"{0}" is the word's number, "{1}" the count of words.</summary>
    public string progressFormat = "{0}/{1}";

    private int _shown = -1;

    protected override void OnStart()
    {
        int list = SavedKeys.WordsScramble.Get(Engine.Store);
        if (categoryText is not null && list >= 0 && list < categories.Length) categoryText.Value = categories[list];
    }

    protected override void OnUpdate()
    {
        if (scramble is null || progressText is null) return;
        int count = scramble.words.Length;
        int current = Math.Min(scramble.currentWord, count - 1);
        if (current == _shown) return;
        _shown = current;
        progressText.Value = string.Format(CultureInfo.InvariantCulture, progressFormat, current + 1, count);
    }
}
