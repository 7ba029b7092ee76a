using System.Text;
using Pawsville.Engine.Desktop.Ui;
using Pawsville.Engine.UI;

namespace Pawsville.Desktop.Tests.Ui;

/// <summary>Which letters of a laid-out text a part-shown count draws, line by line.</summary>
public class PartShownTextTests
{
    /// <summary>Every UTF-16 unit 10 px wide.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>The letters drawn, lines joined by '|', up to the first line that draws nothing at all.</summary>
    private static string Drawn(string text, float width, int visible)
    {
        var lines = new List<string>();
        var starts = new List<int>();
        TextLayout.BreakLines(text, width, true, Measure, lines, starts: starts);
        var block = UiDrawer.TextBlock.From(lines, starts, new float[lines.Count], 1f, default);
        var drawn = new List<string>();
        for (int i = 0; i < lines.Count; i++)
        {
            int count = block.ShownOnLine(i, visible < 0 ? int.MaxValue : visible);
            if (count < 0) break;
            var line = new StringBuilder();
            for (int k = 0; k < count; k++) line.Append(char.ConvertFromUtf32(block.Codepoints[block.LineFirst[i] + k]));
            drawn.Add(line.ToString());
        }
        return string.Join("|", drawn);
    }

    [Theory]
    [InlineData("Good morning sleepy boy", 120f, -1, "Good morning|sleepy boy")]
    [InlineData("Good morning sleepy boy", 120f, 0, "")]
    [InlineData("Good morning sleepy boy", 120f, 5, "Good ")]
    [InlineData("Good morning sleepy boy", 120f, 13, "Good morning")]     // the space at the break shows on neither line
    [InlineData("Good morning sleepy boy", 120f, 14, "Good morning|s")]   // the next word starts on the line it ends on
    [InlineData("One\r\nTwo\n\nThree", 100f, 5, "One")]
    [InlineData("One\r\nTwo\n\nThree", 100f, 11, "One|Two||T")]          // an empty line on the way draws nothing
    [InlineData("a\U0001F600b", 100f, 2, "a")]                           // a letter of two units waits for both
    [InlineData("a\U0001F600b", 100f, 3, "a\U0001F600")]
    [InlineData("きょうはいいてんきですね", 50f, 7, "きょうはい|いて")]
    public void A_count_of_characters_draws_that_many_from_the_start_on_the_lines_of_the_whole_text(string text, float width, int visible, string drawn)
    {
        Assert.Equal(drawn, Drawn(text, width, visible));
    }
}
