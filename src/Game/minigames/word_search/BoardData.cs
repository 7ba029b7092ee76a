namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// One word search board: its countdown, its letters and the words hidden in them. Entry c of
/// <see cref="Board"/> holds column c, top to bottom. Boards are authored once and only read in play.
/// </summary>
public sealed class BoardData
{
    public float timeInSeconds;
    public int Columns;
    public int Rows;
    public BoardRow[] Board = [];
    public List<SearchingWord> searchWords = new();

    /// <summary>A new empty board of <see cref="Columns"/> columns of <see cref="Rows"/> cleared cells.</summary>
    public void CreateNewBoard()
    {
        Board = new BoardRow[Columns];
        for (int c = 0; c < Columns; c++)
        {
            Board[c] = new BoardRow();
            Board[c].CreateRow(Rows);
        }
    }

    /// <summary>Clears the cells of the first <see cref="Columns"/> columns.</summary>
    public void ClearWithEmptyString()
    {
        for (int c = 0; c < Columns && c < Board.Length; c++) Board[c].ClearRow();
    }

    /// <summary>One column of letters (named a row by the board's authors).</summary>
    public sealed class BoardRow
    {
        public int Size;
        public string[] Row = [];

        public void CreateRow(int size)
        {
            Size = size;
            Row = new string[size];
            ClearRow();
        }

        public void ClearRow()
        {
            for (int i = 0; i < Row.Length; i++) Row[i] = " ";
        }
    }

    /// <summary>A word to find on the board.</summary>
    public sealed class SearchingWord
    {
        public string word = "";
    }
}
