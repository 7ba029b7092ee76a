namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// Breaks a text into lines: at its own line breaks, and (when wrapping) between words so that
/// no line is wider than the limit. A single word wider than the limit gets a line of its own.
/// Measuring is handed in, so the rules work without a window.
/// </summary>
internal static class TextLayout
{
    public static void BreakLines(string text, float maxWidth, bool wrap, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
    }

    /// <summary>The widest line.</summary>
    public static float Width(List<string> lines, Func<string, float> measure)
    {
        float w = 0f;
        foreach (var l in lines) w = MathF.Max(w, measure(l));
        return w;
    }
}
