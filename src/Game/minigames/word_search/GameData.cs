namespace Pawsville.Game.minigames.word_search;

/// <summary>A board to play with its category label.</summary>
public sealed class GameData
{
    public string selectedCategoryName = "";
    public BoardData selectedBoardData = new();
}
