/*
 * Checks line breaking with a fixed-width measure, so the expected breaks follow from character
 * counts alone.
 */
using Pawsville.Engine.Desktop.Ui;

namespace Pawsville.Desktop.Tests.Drawing;

public class TextLayoutTests
{
    /// <summary>Every character 10 px wide.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// "Good morning" is 12 characters, 120 px, and exactly fills the first width, so a line may
    /// equal the limit. A 20-character word at 100 px stays whole on its own line, and empty text
    /// still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Good morning sleepy boy", 120f, true, new[] { "Good morning", "sleepy boy" })]
    [InlineData("Good morning sleepy boy", 1000f, true, new[] { "Good morning sleepy boy" })]
    [InlineData("Good morning sleepy boy", 120f, false, new[] { "Good morning sleepy boy" })]
    [InlineData("Supercalifragilistic day", 100f, true, new[] { "Supercalifragilistic", "day" })]
    [InlineData("Line one\nLine two is long", 100f, true, new[] { "Line one", "Line two", "is long" })]
    [InlineData("", 100f, true, new[] { "" })]
    public void Lines_break_at_newlines_and_between_words_that_do_not_fit(string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<string>();
        TextLayout.BreakLines(text, width, wrap, Measure, lines);

        Assert.Equal(expected, lines);
    }
}
