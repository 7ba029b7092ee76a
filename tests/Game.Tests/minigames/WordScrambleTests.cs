/*
 * Checks the word scramble from the shuffle of a single word up to the completion dialog. The
 * first tests call GetString directly with seeded random numbers; the others play a
 * WordScrambleFixture, tapping tiles by position and reading the row, the coins and the current
 * word index. Time matters in them: each Tap also advances 0.6 s, and the later waits are counted
 * on from there.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.word_scramble;
using static Pawsville.Game.Tests.minigames.WordScrambleFixture;

namespace Pawsville.Game.Tests.minigames;

/// <summary>Shuffled tiles swapped by two taps, coins per solved word but the last, and the completion.</summary>
public class WordScrambleTests
{
    /// <summary>
    /// Each word has a fixed scrambled form, so the rows and the taps that solve them are known in
    /// advance. The first list has three words, which gives two paid words and one last word.
    /// </summary>
    private static readonly Word[][] Lists =
    [
        [W("DOG", "ODG"), W("CAT", "TAC"), W("BONE", "BNOE")],
        [W("SUN", "NUS")],
        [W("TREE", "ETER")],
        [W("PEN", "NEP")],
    ];

    [Fact]
    public void A_random_shuffle_never_shows_the_word_already_solved_and_keeps_its_letters()
    {
        // Regression: a two-letter word came up solved half the time.
        foreach (var text in new[] { "AB", "DOG", "BALL", "PUPPY" })
            for (int seed = 0; seed < 200; seed++)
            {
                var shown = W(text).GetString(new Random(seed));
                Assert.NotEqual(text, shown);
                // Comparing sorted letters also catches a lost or doubled letter in words with
                // repeats, such as BALL or PUPPY.
                Assert.Equal(text.Order(), shown.Order());
            }
    }

    [Theory]
    [InlineData("CAT", "TCA", "TCA")]
    [InlineData("A", "", "A")]
    [InlineData("EE", "", "EE")]
    public void A_fixed_form_is_always_shown_and_a_word_with_no_other_order_shows_itself(string word, string fixedForm, string shown)
    {
        // Twenty seeds must agree, which shows that the result does not depend on the random
        // source in these cases.
        for (int seed = 0; seed < 20; seed++) Assert.Equal(shown, W(word, fixedForm).GetString(new Random(seed)));
    }

    [Theory]
    [InlineData(0, "ODG")]
    [InlineData(1, "NUS")]
    [InlineData(3, "NEP")]
    [InlineData(7, "XY")]  // outside 0 to 3: the scene's own list
    public void The_saved_choice_picks_the_list_before_the_first_word_shows(int choice, string firstRow)
    {
        // The scene's own word differs from those in the four lists, so the row XY can only come
        // from sceneWords.
        using var f = new WordScrambleFixture(Lists, choice, sceneWords: [W("YX", "XY")]);
        Assert.Equal(firstRow, f.Row);
    }

    /// <summary>
    /// Slots are in units of Space. Five tiles run from -2 to 2 around zero; four run from -1 to 2,
    /// whose middle is 0.5.
    /// </summary>
    [Theory]
    [InlineData("BONE", "BNOE", new[] { -1f, 0f, 1f, 2f })]
    [InlineData("PUPPY", "PUPYP", new[] { -2f, -1f, 0f, 1f, 2f })]
    public void The_tiles_glide_into_a_row_centred_half_a_space_right_when_even(string word, string scrambled, float[] slots)
    {
        using var f = new WordScrambleFixture([[W(word, scrambled)]]);
        // Gives the tiles time to finish gliding; rounding to three decimals below absorbs what
        // little distance may remain.
        f.Host.Advance(3);
        var xs = f.Scramble.charObjects.Select(c => c.Owner.GetUiRect().AnchoredPosition.X / Space).ToArray();
        Assert.Equal(slots, xs.Select(x => MathF.Round(x, 3)).ToArray());
    }

    [Fact]
    public void Tapping_one_tile_twice_cancels_the_selection_without_a_swap()
    {
        using var f = new WordScrambleFixture(Lists);
        var tile = f.Scramble.charObjects[0];
        f.Tap(0, 0);
        Assert.Equal("ODG", f.Row);
        Assert.False(tile.isSelected);
        Assert.Null(f.Scramble.firstSelected);
        Assert.Equal(tile.normalColor, tile.image!.Color);
    }

    [Fact]
    public void Each_solved_word_but_the_last_pays_100_and_the_last_shows_the_dialog_and_slows_the_scene()
    {
        using var f = new WordScrambleFixture(Lists);
        int start = f.Coins;
        f.Tap(0, 1);                 // ODG -> DOG
        Assert.Equal(start + 100, f.Coins);
        Assert.Equal(("TAC", 1), (f.Row, f.Scramble.currentWord));
        f.Tap(0, 2);                 // TAC -> CAT
        Assert.Equal("BNOE", f.Row);
        f.Tap(1, 2);                 // BNOE -> BONE, the last word
        Assert.Equal(start + 200, f.Coins);
        Assert.True(f.Scramble.Completed);
        Assert.False(f.Complete.ActiveSelf);
        // Tap has already used 0.6 s, so this reaches 1.6 s after the swap: past the dialog at 1.5
        // s, with the time scale still 1. The next second reaches 2.6 s, when the scene is slowed.
        f.Host.Advance(1.0);   // the check ran 0.5 s after the swap; the dialog follows 1 s later
        Assert.True(f.Complete.ActiveSelf);
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        f.Host.Advance(1.0);
        Assert.Equal(0.001f, f.Host.Engine.Time.TimeScale);

        // A swap after the end checks nothing and pays nothing.
        f.Tap(0, 1);
        Assert.Equal(start + 200, f.Coins);
    }

    [Fact]
    public void A_word_shown_already_solved_is_only_solved_after_a_swap_and_a_swap_back()
    {
        using var f = new WordScrambleFixture([[W("AB", "AB"), W("CD", "DC")]]);
        f.Host.Advance(1);
        // A full second passes with AB on show and the index stays 0, so the check depends on a
        // swap and not on the row alone.
        Assert.Equal(0, f.Scramble.currentWord);
        f.Tap(0, 1);
        Assert.Equal(("BA", 0), (f.Row, f.Scramble.currentWord));
        f.Tap(0, 1);
        Assert.Equal(1, f.Scramble.currentWord);
    }

    [Fact]
    public void A_word_index_beyond_the_list_is_logged_and_leaves_the_row_empty()
    {
        using var f = new WordScrambleFixture(Lists);
        f.Host.ErrorsExpected = true;
        f.Scramble.ShowScramble(9);
        f.Host.Step();
        // The upper bound in the message is the last index of the chosen list, 2 for its three
        // words.
        Assert.True(f.Host.LogSink.Contains("index out of range, please enter range between 0-2"));
        Assert.Empty(f.Scramble.charObjects);
    }
}
