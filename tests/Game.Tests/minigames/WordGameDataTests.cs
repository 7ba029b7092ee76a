/*
 * Validates the word games' data as loaded by the game's own loaders, without starting a host.
 * Boards must be rectangular, use known letters and hide each word once; scrambled forms must be
 * true reorderings; texts must exist in all languages. The board check rests on Occurrences, which
 * searches the grid in eight directions. Failure messages name the board or text at fault, so a
 * bad data entry can be found quickly.
 */
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Game.content.wordgames;

namespace Pawsville.Game.Tests.minigames;

/// <summary>The word games' data files: boards that hold their words, lists that scramble, texts in four languages.</summary>
public class WordGameDataTests
{
    /// <summary>
    /// Column and row steps for the eight directions a word may run in, including backwards and
    /// diagonally.
    /// </summary>
    private static readonly (int X, int Y)[] Ways = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (1, -1), (-1, 1)];

    [Fact]
    public void Every_board_is_a_full_rectangle_of_tiled_letters_that_hides_each_of_its_words_exactly_once()
    {
        var boards = WordGameData.LoadBoards().Boards;
        Assert.True(boards.Count >= 4, "the launcher cycles four boards");
        foreach (var board in boards)
        {
            Assert.True(board.Category.IsComplete, $"{board.Id}: category in every language");
            Assert.True(board.TimeInSeconds > 0);
            Assert.All(board.Rows, r => Assert.Equal(board.Rows[0].Length, r.Length));
            Assert.All(board.Rows, r => Assert.All(r, ch => Assert.Contains(ch, PictureNames.Alphabet)));
            Assert.NotEmpty(board.Words);
            // Matches are counted by direction, so a palindrome would be found from both ends,
            // count twice and fail. Such words cannot be used on a board.
            foreach (var word in board.Words)
                Assert.True(Occurrences(board.Rows, word) == 1, $"{board.Id}: \"{word}\" is hidden {Occurrences(board.Rows, word)} times");
        }
    }

    [Fact]
    public void Every_list_scrambles_its_words_into_other_orders_of_the_same_letters()
    {
        var lists = WordGameData.LoadLists().Lists;
        Assert.True(lists.Count >= 4, "the launcher cycles four lists");
        foreach (var list in lists)
        {
            Assert.True(list.Category.IsComplete);
            Assert.True(list.Words.Count >= 2);
            foreach (var w in list.Words)
            {
                Assert.All(w.Word, ch => Assert.Contains(ch, PictureNames.Alphabet));
                // The scrambled form is optional, and a word without one skips the two checks
                // below.
                if (string.IsNullOrEmpty(w.DesiredRandom)) continue;
                Assert.NotEqual(w.Word, w.DesiredRandom);
                // Sorting both words compares their letters including repeats, so a missing or
                // doubled letter is caught.
                Assert.Equal(w.Word.Order(), w.DesiredRandom.Order());
            }
        }
    }

    [Fact]
    public void Every_text_of_the_word_games_has_all_four_languages()
    {
        var texts = WordGameTexts.Load();
        Assert.All(texts, t => Assert.True(t.Value.IsComplete, t.Key));
        var english = new WordGameTexts(1);
        foreach (var id in new[] { "search_title", "scramble_title", "find_hint", "swap_hint", "words", "word_of", "well_done",
                     "all_found", "all_solved", "times_up", "so_close", "next_game", "play_on", "home", "bonus" })
            Assert.False(string.IsNullOrWhiteSpace(english[id]), id);
    }

    /// <summary>
    /// Tries every cell as a first letter in all eight directions and counts the complete matches.
    /// </summary>
    private static int Occurrences(List<string> rows, string word)
    {
        int count = 0;
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < rows[r].Length; c++)
                foreach (var (dx, dy) in Ways)
                {
                    int i = 0;
                    while (i < word.Length)
                    {
                        int x = c + dx * i, y = r + dy * i;
                        // The row is checked before the column because the column limit comes from
                        // that row's length. A three-letter word running left from column 1
                        // reaches x = -1 at its third letter and stops there.
                        if (y < 0 || y >= rows.Count || x < 0 || x >= rows[y].Length || rows[y][x] != word[i]) break;
                        i++;
                    }
                    // The index equals the word's length only if no letter broke the loop, so
                    // partial matches are not counted.
                    if (i == word.Length) count++;
                }
        return count;
    }
}
