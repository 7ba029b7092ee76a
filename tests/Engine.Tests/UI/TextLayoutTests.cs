/*
 * Checks how TextLayout.BreakLines splits a text, with measuring functions that count UTF-16 units
 * instead of using a font, so expected lines can be worked out by hand. The theories with
 * written-out lines go through Break, which returns only the lines. The tests of start positions
 * call BreakLines directly, because they also need its list of starts. The last test has no
 * written-out lines: it sweeps many widths and checks each result against LineBreakRules.
 */
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every UTF-16 unit 10 px wide.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// Wraps by default, and returns the list that BreakLines fills. At 10 px a unit, a width of
    /// 120 has room for 12 units.
    /// </summary>
    private static List<string> Break(string text, float width, bool wrap = true)
    {
        var lines = new List<string>();
        TextLayout.BreakLines(text, width, wrap, Measure, lines);
        return lines;
    }

    /// <summary>
    /// A line exactly as wide as the limit still fits: "Good morning" is 12 units, 120 px. A word
    /// wider than the limit is not cut: "Supercalifragilistic" takes 200 px of the 100 allowed and
    /// stands alone. Without wrapping the width is ignored, and an empty text still gives one empty
    /// line.
    /// </summary>
    [Theory]
    [InlineData("Good morning sleepy boy", 120f, true, new[] { "Good morning", "sleepy boy" })]
    [InlineData("Good morning sleepy boy", 1000f, true, new[] { "Good morning sleepy boy" })]
    [InlineData("Good morning sleepy boy", 120f, false, new[] { "Good morning sleepy boy" })]
    [InlineData("Supercalifragilistic day", 100f, true, new[] { "Supercalifragilistic", "day" })]
    [InlineData("Line one\nLine two is long", 100f, true, new[] { "Line one", "Line two", "is long" })]
    [InlineData("Hello, world. Bye!", 60f, true, new[] { "Hello,", "world.", "Bye!" })]
    [InlineData("", 100f, true, new[] { "" })]
    public void Lines_break_at_newlines_and_between_words_that_do_not_fit(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, Break(text, width, wrap));
    }

    /// <summary>
    /// When a mark may not start a line, the letter before it moves down too. In "あいうえ。" at 40 px
    /// the four kana fit, but the full stop would start line two, so え goes with it. The surrogate
    /// pair measures 20 px and stays whole even at a width of 10.
    /// </summary>
    [Theory]
    [InlineData("きょうはいいてんきですね", 50f, new[] { "きょうはい", "いてんきで", "すね" })]      // between any two kana
    [InlineData("今日は公園で遊ぶ", 30f, new[] { "今日は", "公園で", "遊ぶ" })]                      // kanji too
    [InlineData("あいうえ。", 40f, new[] { "あいう", "え。" })]                                      // a full stop never starts a line
    [InlineData("あいうえ、お", 40f, new[] { "あいう", "え、お" })]                                  // nor a comma
    [InlineData("あいうえ」お", 40f, new[] { "あいう", "え」お" })]                                  // nor a closing bracket
    [InlineData("あいうきゃ", 40f, new[] { "あいう", "きゃ" })]                                      // nor a small kana
    [InlineData("あいうコーヒー", 40f, new[] { "あいう", "コーヒー" })]                              // nor the long-vowel mark
    [InlineData("あいう「え」", 40f, new[] { "あいう", "「え」" })]                                  // an opening bracket never ends one
    [InlineData("あいう！？", 40f, new[] { "あい", "う！？" })]                                      // marks in a row stay with their letter
    [InlineData("ＡＢＣＤＥ", 30f, new[] { "ＡＢＣ", "ＤＥ" })]                                      // full-width forms
    [InlineData("あいう　えお", 40f, new[] { "あいう", "えお" })]                                    // an ideographic space is dropped at the break
    [InlineData("𠮷野", 10f, new[] { "𠮷", "野" })]                                                  // a surrogate pair stays whole
    [InlineData("あいう\r\nえお", 100f, new[] { "あいう", "えお" })]
    public void Japanese_breaks_between_letters_by_the_punctuation_rules(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Break(text, width));
    }

    /// <summary>
    /// Kana may part from a Latin word, but the word itself may not split. At 50 px "ねこのMax" would
    /// need 60, so the break falls before "Max", and "Maxくん" then fills the next line exactly.
    /// </summary>
    [Theory]
    [InlineData("Pawsvilleへようこそ", 100f, new[] { "Pawsvilleへ", "ようこそ" })]
    [InlineData("ねこのMaxくんがきた", 50f, new[] { "ねこの", "Maxくん", "がきた" })]
    [InlineData("Let's go to こうえん today", 90f, new[] { "Let's go", "to こうえん", "today" })]
    [InlineData("ボールは Super Ball です", 70f, new[] { "ボールは", "Super", "Ball です" })]
    public void Mixed_lines_keep_latin_words_whole(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Break(text, width));
    }

    /// <summary>
    /// Starts are indexes into the original text, so dropped characters still count. In the second
    /// case "One" is at 0, CR LF takes 3 and 4, "Two" is at 5, the empty line at 9, "Three" at 10
    /// and "four" at 16.
    /// </summary>
    [Theory]
    [InlineData("Good morning  sleepy boy", 120f, new[] { 0, 14 })]           // two spaces at the break belong to neither line
    [InlineData("One\r\nTwo\n\nThree four", 60f, new[] { 0, 5, 9, 10, 16 })] // a CR LF is one break; an empty line keeps its place
    [InlineData("きょうはいいてんきですね", 50f, new[] { 0, 5, 10 })]
    public void Each_line_says_where_it_starts_in_the_text(string text, float width, int[] expected)
    {
        var lines = new List<string>();
        var starts = new List<int>();
        TextLayout.BreakLines(text, width, true, Measure, lines, starts: starts);

        Assert.Equal(expected, starts);
        for (int i = 0; i < lines.Count; i++) Assert.Equal(lines[i], text.Substring(starts[i], lines[i].Length));
    }

    /// <summary>
    /// These sentences hold no spaces or newlines, which a break would drop; the sweep relies on
    /// that when it joins the lines back together.
    /// </summary>
    public static TheoryData<string> Sentences => new()
    {
        "「きょうは、いっしょにこうえんへいこう！」とママがいった。",
        "ポチのごはんをよういしてね。おさらはテーブルのうえ（だいどころ）にあるよ。",
        "Mikeといっしょに、ボールをさがそう。『ぜんぶ』みつけたら、おうちへかえろう……",
    };

    /// <summary>10 px a unit with 2 px between letters, the way the desktop fonts measure.</summary>
    private static float SpacedMeasure(string s) => s.Length == 0 ? 0f : s.Length * 10f + (s.Length - 1) * 2f;

    [Theory]
    [MemberData(nameof(Sentences))]
    public void At_every_width_lines_fit_keep_every_letter_and_follow_the_rules(string text)
    {
        // The narrowest width is exactly that of "Mike" in SpacedMeasure: 4 × 10 + 3 × 2 = 46. Any
        // narrower and that word, which cannot be split, would fail the width check.
        for (float width = 46f; width <= 300f; width += 7f)
        {
            var lines = new List<string>();
            var starts = new List<int>();
            // The spacing passed here must equal the 2 px gap built into SpacedMeasure, or the
            // breaker and the width check below would disagree.
            TextLayout.BreakLines(text, width, true, SpacedMeasure, lines, spacing: 2f, starts);

            Assert.Equal(text, string.Concat(lines));
            Assert.Equal(lines.Count, starts.Count);
            for (int i = 0; i < lines.Count; i++) Assert.Equal(lines[i], text.Substring(starts[i], lines[i].Length));
            foreach (var line in lines)
            {
                Assert.True(SpacedMeasure(line) <= width, $"'{line}' wider than {width}");
                Assert.False(LineBreakRules.CannotStartLine(line[0]), $"'{line}' starts a line at width {width}");
                Assert.False(LineBreakRules.CannotEndLine(line[^1]), $"'{line}' ends a line at width {width}");
            }
        }
    }
}
