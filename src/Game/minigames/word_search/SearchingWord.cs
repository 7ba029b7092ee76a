using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.word_search;

/// <summary>One word of the on-screen list; a line is drawn through it once it is found.</summary>
public sealed class SearchingWord : Component
{
    public Text? displayedText;

    /// <summary>The line through a found word.</summary>
    public Image? crossLine;

    public string _word = "";

    private Action<string, List<int>>? _correctWord;

    protected override void OnCreate() => _correctWord = CorrectWord;

    protected override void OnEnable() => GameEvents.OnCorrectWord += _correctWord;

    protected override void OnDisable() => GameEvents.OnCorrectWord -= _correctWord;

    public void SetWord(string word)
    {
        _word = word;
        if (displayedText is not null) displayedText.Value = word;
    }

    public void CorrectWord(string word, List<int> squareIndexes)
    {
        if (word == _word) crossLine?.Owner.SetActive(true);
    }

    /// <summary>Whether the word is crossed out.</summary>
    public bool IsCrossedOut => crossLine is not null && crossLine.Owner.ActiveSelf;
}
