using Pawsville.Game.content.data;
using Pawsville.Game.minigames.word_scramble;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// The word games' data files: the word search boards (data/wordgames/word-search.json) and the
/// word scramble lists (data/wordgames/word-scramble.json), turned into the games' own records.
/// </summary>
public static class WordGameData
{
    public const string BoardsFile = "wordgames/word-search.json";
    public const string ListsFile = "wordgames/word-scramble.json";

    public sealed record BoardFile(List<BoardEntry> Boards);

    /// <summary>One board as written: rows of letters top to bottom, and the words hidden in them.</summary>
    public sealed record BoardEntry(string Id, LocalizedText Category, float TimeInSeconds, List<string> Rows, List<string> Words);

    public sealed record ListFile(List<ListEntry> Lists);

    public sealed record ListEntry(LocalizedText Category, List<WordEntry> Words);

    public sealed record WordEntry(string Word, string? DesiredRandom);

    public static BoardFile LoadBoards() => ContentLoader.ReadJson<BoardFile>(BoardsFile);

    public static ListFile LoadLists() => ContentLoader.ReadJson<ListFile>(ListsFile);

    private static readonly Lazy<BoardFile> SharedBoards = new(LoadBoards);
    private static readonly Lazy<ListFile> SharedLists = new(LoadLists);

    /// <summary>The scramble lists as read once for the process, for scenes that only read them (each Gameplay load).</summary>
    public static ListFile ReadLists => SharedLists.Value;

    /// <summary>Reads the files once ahead (from a warm-up thread), so the first Gameplay load does not.</summary>
    public static void Preload()
    {
        _ = SharedBoards.Value;
        _ = SharedLists.Value;
    }

    /// <summary>The boards as the word search plays them, in file order.</summary>
    public static GameData[] Boards(int lang) => SharedBoards.Value.Boards.Select(b => ToGameData(b, lang)).ToArray();

    /// <summary>A board entry as a playable board: entry c of the board holds column c, top to bottom.</summary>
    public static GameData ToGameData(BoardEntry entry, int lang)
    {
        int rows = entry.Rows.Count, columns = rows == 0 ? 0 : entry.Rows.Max(r => r.Length);
        var board = new BoardData { timeInSeconds = entry.TimeInSeconds, Columns = columns, Rows = rows };
        board.CreateNewBoard();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < entry.Rows[r].Length; c++)
                board.Board[c].Row[r] = entry.Rows[r][c].ToString();
        foreach (var word in entry.Words) board.searchWords.Add(new BoardData.SearchingWord { word = word });
        return new GameData { selectedCategoryName = entry.Category.For(lang), selectedBoardData = board };
    }

    /// <summary>The scramble's lists as its words, in file order.</summary>
    public static Word[][] Lists() =>
        SharedLists.Value.Lists.Select(l => l.Words.Select(w => new Word { word = w.Word, desiredRandom = w.DesiredRandom ?? "" }).ToArray()).ToArray();
}
