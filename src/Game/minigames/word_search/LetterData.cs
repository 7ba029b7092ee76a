namespace Pawsville.Game.minigames.word_search;

/// <summary>The picture of one letter in one look.</summary>
public sealed class LetterData
{
    public string letter = "";

    /// <summary>Name of the letter's picture; empty when it has none.</summary>
    public string image = "";
}
