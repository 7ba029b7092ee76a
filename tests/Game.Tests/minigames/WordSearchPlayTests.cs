using System.Numerics;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.Tests.minigames;

/// <summary>Selection by press and drag, the word check, coins per find and the two ends of the word search.</summary>
public class WordSearchPlayTests
{
    // The fixture's board, columns 0..3 left to right, rows 0..3 top to bottom:
    //   D A T B
    //   O X E K
    //   G E Q P
    //   N U S R
    // with the words DOG, SUN and BEE.

    [Theory]
    [InlineData(0, 0, 2, 0, "DAT")]   // along a row
    [InlineData(1, 0, 1, 3, "AXEU")]  // down a column
    [InlineData(3, 1, 0, 1, "KEXO")]  // backwards along a row
    [InlineData(0, 3, 3, 0, "NEEB")]  // up a diagonal
    [InlineData(0, 0, 3, 3, "DXQR")]  // down the other diagonal
    public void A_straight_drag_in_any_of_the_eight_ways_spells_the_squares_in_order(int c0, int r0, int c1, int r1, string spelled)
    {
        using var f = new WordSearchFixture();
        f.Drag(false, Line(f, c0, r0, c1, r1));
        Assert.Equal(spelled, f.Checker._word);
        Assert.Equal(spelled.Length, f.Checker._correctSquareList.Count);
    }

    [Fact]
    public void A_word_found_forwards_or_backwards_pays_100_coins_and_its_squares_keep_the_found_look()
    {
        using var f = new WordSearchFixture();
        int before = f.Coins;
        f.DragSquares((0, 0), (0, 1), (0, 2)); // DOG, top to bottom
        f.DragSquares((2, 3), (1, 3), (0, 3)); // SUN, right to left
        Assert.Equal(2, f.Checker._completedWords);
        Assert.Equal(before + 200, f.Coins);
        Assert.Equal("FNNN/FNNN/FNNN/FFFN", f.Looks());

        // A later press across found squares shows them selected only while it lasts.
        f.DragSquares((0, 3), (1, 3));
        Assert.Equal("FNNN/FNNN/FNNN/FFFN", f.Looks());
    }

    [Fact]
    public void A_word_found_again_neither_counts_nor_pays()
    {
        // Regression: a word found five times used to complete a five-word board.
        using var f = new WordSearchFixture();
        f.DragSquares((0, 0), (0, 1), (0, 2));
        int afterFirst = f.Coins;
        for (int i = 0; i < 4; i++) f.DragSquares((0, 0), (0, 1), (0, 2));
        Assert.Equal(1, f.Checker._completedWords);
        Assert.Equal(afterFirst, f.Coins);
        f.Host.Advance(2.5);
        Assert.False(f.Completed.ActiveSelf);
    }

    [Fact]
    public void A_quick_drag_that_jumps_over_squares_between_frames_still_takes_them_in_order()
    {
        using var f = new WordSearchFixture();
        // Pressed on D, then straight to G in the next frame: O, passed over, joins between them.
        f.Drag(true, f.ScreenOf(0, 0), f.ScreenOf(0, 2));
        Assert.Equal(1, f.Checker._completedWords);
        Assert.Equal("FNNN/FNNN/FNNN/NNNN", f.Looks());
    }

    [Fact]
    public void A_drag_that_bends_off_its_line_skips_the_squares_off_it_but_counts_them()
    {
        using var f = new WordSearchFixture();
        // D and O fix the line down the first column; X and the E below it are off the line; G is on it.
        f.Drag(false, f.ScreenOf(0, 0), f.ScreenOf(0, 1), f.ScreenOf(1, 1), f.ScreenOf(1, 2), f.ScreenOf(0, 2));
        Assert.Equal(1, f.Checker._completedWords);
        Assert.Equal(5, f.Checker._assignedPoints);
        f.Release();
        Assert.Equal("FNNN/FNNN/FNNN/NNNN", f.Looks());
    }

    [Fact]
    public void The_second_square_need_not_touch_the_first_and_a_nearer_square_on_the_line_still_joins()
    {
        using var f = new WordSearchFixture();
        // B, then the E two squares down the diagonal, then the E between them: B-E-E in join order.
        f.Drag(true, f.ScreenOf(3, 0), f.ScreenOf(1, 2), f.ScreenOf(2, 1));
        Assert.Equal(1, f.Checker._completedWords);
        Assert.Equal("NNNF/NNFN/NFNN/NNNN", f.Looks());
    }

    [Fact]
    public void One_square_is_never_a_word_and_a_press_released_on_it_leaves_no_selection_behind()
    {
        using var f = new WordSearchFixture(["AB", "CD"], ["A"]);
        f.Drag(false, f.ScreenOf(0, 0));
        Assert.Equal("SN/NN", f.Looks());
        f.Release();
        Assert.Equal("NN/NN", f.Looks());
        Assert.Equal(0, f.Checker._completedWords);
        Assert.Equal(("", 0), (f.Checker._word, f.Checker._assignedPoints));
    }

    [Fact]
    public void A_drag_that_leaves_the_grid_and_is_released_outside_clears_the_selection()
    {
        using var f = new WordSearchFixture();
        f.Drag(true, f.ScreenOf(1, 0), f.ScreenOf(2, 0), new Vector2(4f, 4f));
        Assert.Equal("NNNN/NNNN/NNNN/NNNN", f.Looks());
        Assert.Equal(("", 0), (f.Checker._word, f.Checker._assignedPoints));
        f.DragSquares((0, 0), (0, 1), (0, 2));
        Assert.Equal(1, f.Checker._completedWords);
    }

    [Fact]
    public void Finding_every_word_stops_the_countdown_then_shows_the_dialog_after_a_second_and_slows_the_scene_after_two()
    {
        using var f = new WordSearchFixture();
        f.DragSquares((0, 0), (0, 1), (0, 2));
        f.DragSquares((2, 3), (1, 3), (0, 3));
        f.DragSquares((3, 0), (2, 1), (1, 2));
        Assert.True(f.Timer._stopTimer);
        Assert.True(f.Checker.Completed);
        float shown = f.Timer._timeLeft;
        Assert.False(f.Completed.ActiveSelf);

        f.Host.Advance(1.1);
        Assert.True(f.Completed.ActiveSelf);
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        f.Host.Advance(1.0);
        Assert.Equal(0.001f, f.Host.Engine.Time.TimeScale);
        Assert.Equal(shown, f.Timer._timeLeft);
        Assert.False(f.GameOver.ActiveSelf);
    }

    [Fact]
    public void The_countdown_ending_during_a_drag_shows_game_over_once_and_the_drag_finds_nothing_more()
    {
        using var f = new WordSearchFixture(seconds: 1f);
        f.Drag(false, f.ScreenOf(0, 0), f.ScreenOf(0, 1));
        f.Host.Engine.InputFeed.SetPointerDown(true);
        f.Host.Advance(1.0);
        Assert.True(f.Timer._timeOut);
        Assert.True(f.GameOver.ActiveSelf);

        f.Drag(true, f.ScreenOf(0, 2));
        Assert.Equal(0, f.Checker._completedWords);
        Assert.Equal("NNNN/NNNN/NNNN/NNNN", f.Looks());

        // The routine runs once: the panel, once hidden, is not shown again by later frames.
        f.GameOver.SetActive(false);
        f.Host.Advance(1.2);
        Assert.False(f.GameOver.ActiveSelf);
        Assert.Equal(0.001f, f.Host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(100f, "01:40")]
    [InlineData(59.6f, "01:00")]  // not "00:60"
    [InlineData(0.3f, "00:00")]
    [InlineData(60.4f, "01:00")]
    [InlineData(88.5f, "01:28")]  // a half goes to the even second
    [InlineData(89.5f, "01:30")]
    public void The_countdown_reads_minutes_and_seconds_of_the_time_left_rounded_to_the_second(float left, string shown)
    {
        Assert.Equal(shown, CountDownTimer.Format(left, out _, out _));
    }

    private static Vector2[] Line(WordSearchFixture f, int c0, int r0, int c1, int r1)
    {
        int steps = Math.Max(Math.Abs(c1 - c0), Math.Abs(r1 - r0));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
            points[i] = f.ScreenOf(c0 + Math.Sign(c1 - c0) * i, r0 + Math.Sign(r1 - r0) * i);
        return points;
    }
}
