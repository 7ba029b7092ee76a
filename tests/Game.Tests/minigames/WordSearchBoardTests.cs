/*
 * Checks the geometry of the word search without playing it. Most tests build a WordSearchFixture
 * and read the scale, position and letter of the squares in the grid's _squareList, whose order is
 * column by column. The last test works on a bare SearchingWordsList, since its column and row
 * arithmetic needs no scene.
 */
using System.Numerics;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.Tests.minigames;

/// <summary>The grid's construction, scale and layout, and the word list's columns and rows.</summary>
public class WordSearchBoardTests
{
    [Fact]
    public void A_grid_that_fits_at_one_and_a_half_keeps_that_scale()
    {
        using var f = new WordSearchFixture();
        // The default board is four by four.
        Assert.Equal(16, f.Grid._squareList.Count);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0.1f), f.Grid._squareList[0].Transform.LocalScale);
    }

    [Fact]
    public void A_grid_too_tall_shrinks_in_hundredths_until_it_fits()
    {
        using var f = new WordSearchFixture(WordSearchFixture.Board, WordSearchFixture.BoardWords, topPosition: 1f);
        var scale = f.Grid._squareList[0].Transform.LocalScale;
        Assert.InRange(scale.X, 0.3f, 0.34f);
        Assert.False(f.Grid.ShouldScaleDown(scale));
        // The chosen scale fits but one hundredth more does not, so the shrinking stopped at the
        // first scale that fits and went no further.
        Assert.True(f.Grid.ShouldScaleDown(scale + new Vector3(0.01f, 0.01f, 0f)));
    }

    [Fact]
    public void Squares_go_column_by_column_top_to_bottom_with_even_steps_centred_on_x_zero()
    {
        using var f = new WordSearchFixture();
        var squares = f.Grid._squareList.Select(s => s.Transform.Position).ToArray();
        // A square is 128 wide, scaled by 1.5, plus the offset of 8: 200 hundredths, or 2 units
        // per step. The first square is expected at -2.88, so column 1 starts at -0.88.
        float step = (128f * 1.5f + 8f) * 0.01f;
        Assert.Equal(-1.5f * 128f * 1.5f * 0.01f, squares[0].X, 4);
        Assert.Equal(squares[0].X + step, squares[4].X, 4);  // square 4 starts column 1
        Assert.Equal(squares[0].Y - step, squares[1].Y, 4);  // square 1 is row 1 of column 0
        // Square turns column and row into column * 4 + row here, so B at the top right is entry
        // 12 and N at the bottom left is entry 3.
        Assert.Equal("D", f.Square(0, 0).Letter);
        Assert.Equal("B", f.Square(3, 0).Letter);
        Assert.Equal("N", f.Square(0, 3).Letter);
        Assert.Equal(Enumerable.Range(0, 16), f.Grid._squareList.Select(s => s.GetComponent<GridSquare>()!.GetIndex()));
    }

    [Theory]
    [InlineData(new[] { "A", "B", "C" }, true)]
    [InlineData(new[] { "ABC" }, false)]
    public void One_column_sits_on_x_zero_and_one_row_at_the_grid_objects_height(string[] rows, bool oneColumn)
    {
        using var f = new WordSearchFixture(rows, ["AB"]);
        var first = f.Grid._squareList[0].Transform.Position;
        // Only the axis with a single line of squares is checked: x for one column, y for one row.
        if (oneColumn) Assert.Equal(0f, first.X, 5);
        else Assert.Equal(f.Grid.Transform.Position.Y, first.Y, 5);
    }

    [Fact]
    public void A_cell_without_a_letter_picture_is_logged_and_skipped_and_the_squares_after_it_move_up()
    {
        using var f = new WordSearchFixture(["A?", "BC"], ["AB"]);
        f.Host.ErrorsExpected = true;
        // The grid was already built inside the fixture's constructor, so the message is in the
        // log by now.
        Assert.True(f.Host.LogSink.Contains(WordsGrid.MissingLetterMessage + "?"));
        Assert.Equal(3, f.Grid._squareList.Count);
        // C was cell 3 (column 1, row 1); it now takes slot 2, column 1's top.
        var c = f.Grid._squareList[2];
        Assert.Equal("C", c.GetComponent<GridSquare>()!.Letter);
        Assert.Equal(f.Grid._squareList[0].Transform.Position.Y, c.Transform.Position.Y, 5);
    }

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(5, 3, 1)]   // three in the first row and two in the second, while the height test counts one row
    [InlineData(6, 3, 2)]
    [InlineData(20, 5, 4)]
    public void The_word_list_tries_more_columns_before_more_rows(int words, int columns, int rows)
    {
        var list = new SearchingWordsList { _wordsNumber = words };
        // With fewer words than the starting column count the calculation is bypassed: the columns
        // keep their starting value and one row is set by hand.
        if (words < list._columns) list._rows = 1;
        else list.CalculateColumnsAndRowsNumber();
        Assert.Equal((columns, rows), (list._columns, list._rows));
    }
}
