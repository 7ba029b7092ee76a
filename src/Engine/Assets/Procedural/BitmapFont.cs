using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// The built-in 5x7 font for letter tiles and labels, so no font file is needed. Each lit cell
/// is a node; neighbouring nodes are joined by round-ended strokes, which turns the grid into
/// smooth, rounded letters at any size.
/// </summary>
public static class BitmapFont
{
    public const int Columns = 5;
    public const int Rows = 7;

    /// <summary>Stroke thickness as a fraction of the node spacing; above 1 the strokes overlap into solid letters.</summary>
    private const float StrokeWeight = 1.2f;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["#####", "...#.", "..#..", "...#.", "....#", "#...#", ".###."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        ['?'] = [".###.", "#...#", "....#", "...#.", "..#..", ".....", "..#.."],
        ['.'] = [".....", ".....", ".....", ".....", ".....", ".....", "..#.."],
        ['-'] = [".....", ".....", ".....", ".###.", ".....", ".....", "....."],
        ['+'] = [".....", "..#..", "..#..", "#####", "..#..", "..#..", "....."],
        [':'] = [".....", "..#..", ".....", ".....", ".....", "..#..", "....."],
        ['/'] = ["....#", "....#", "...#.", "..#..", ".#...", "#....", "#...."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>Whether <paramref name="c"/> (case-insensitive) has a glyph.</summary>
    public static bool Supports(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>Whether the cell at (column, row) of the glyph is lit; for tests and tools.</summary>
    public static bool IsLit(char c, int column, int row)
    {
        if (!Glyphs.TryGetValue(char.ToUpperInvariant(c), out var rows))
            throw new ArgumentException($"No glyph for '{c}'.", nameof(c));
        return rows[row][column] == '#';
    }

    /// <summary>
    /// The shape of <paramref name="text"/> centred on (cx, cy) with capitals <paramref name="height"/>
    /// pixels tall, or null when there is nothing to draw. Lower case is drawn as capitals;
    /// characters without a glyph are drawn as '?'.
    /// </summary>
    public static Shape? TextShape(string text, float cx, float cy, float height)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || height <= 0) return null;
        float spacing = height / (Rows - 1 + StrokeWeight);
        float stroke = spacing * StrokeWeight;
        float advance = spacing * (Columns + 1);
        float width = (text.Length - 1) * advance + (Columns - 1) * spacing + stroke;
        float left = cx - width / 2 + stroke / 2;
        float top = cy - height / 2 + stroke / 2;

        var strokes = new List<Vector4>();
        for (int i = 0; i < text.Length; i++)
        {
            char c = char.ToUpperInvariant(text[i]);
            if (!Glyphs.TryGetValue(c, out var rows)) rows = Glyphs['?'];
            AddGlyph(strokes, rows, left + i * advance, top, spacing);
        }
        return strokes.Count == 0 ? null : Shape.Lines(stroke, [.. strokes]);
    }

    private static void AddGlyph(List<Vector4> strokes, string[] rows, float left, float top, float spacing)
    {
        bool Lit(int col, int row) => row >= 0 && row < Rows && col >= 0 && col < Columns && rows[row][col] == '#';
        float X(int col) => left + col * spacing;
        float Y(int row) => top + row * spacing;

        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                if (!Lit(col, row)) continue;
                bool joined = false;
                // Join to the right and downwards; diagonals only where no straight path turns the corner.
                if (Lit(col + 1, row)) { strokes.Add(new Vector4(X(col), Y(row), X(col + 1), Y(row))); joined = true; }
                if (Lit(col, row + 1)) { strokes.Add(new Vector4(X(col), Y(row), X(col), Y(row + 1))); joined = true; }
                if (Lit(col + 1, row + 1) && !Lit(col + 1, row) && !Lit(col, row + 1))
                { strokes.Add(new Vector4(X(col), Y(row), X(col + 1), Y(row + 1))); joined = true; }
                if (Lit(col - 1, row + 1) && !Lit(col - 1, row) && !Lit(col, row + 1))
                { strokes.Add(new Vector4(X(col), Y(row), X(col - 1), Y(row + 1))); joined = true; }
                if (!joined && !HasNeighbourAbove(Lit, col, row))
                    strokes.Add(new Vector4(X(col), Y(row), X(col), Y(row)));
            }
        }
    }

    /// <summary>Whether a node is already joined from a node above or to its left (so it needs no dot of its own).</summary>
    private static bool HasNeighbourAbove(Func<int, int, bool> lit, int col, int row) =>
        lit(col - 1, row) || lit(col, row - 1)
        || (lit(col - 1, row - 1) && !lit(col - 1, row) && !lit(col, row - 1))
        || (lit(col + 1, row - 1) && !lit(col + 1, row) && !lit(col, row - 1));
}
