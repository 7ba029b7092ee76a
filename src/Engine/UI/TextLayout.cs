namespace Pawsville.Engine.UI;

/// <summary>
/// Breaks a text into lines: at its own line breaks, and (when wrapping) so that no line is wider
/// than the limit. Latin words break at spaces; Japanese and other CJK text breaks between letters
/// too, by <see cref="LineBreakRules"/>. A piece that cannot break and is wider than the limit gets
/// a line of its own. Measuring is handed in, so the rules work without a window. It must add up
/// the way advance-based fonts do: two pieces side by side measure their widths plus
/// <c>spacing</c>. So each piece is measured about once. Each line is a piece of the text as it
/// stands; <c>starts</c>, when given, gets where each one begins in it, so a host can tell which
/// of a line's letters a part-shown text reaches.
/// </summary>
public static class TextLayout
{
    public static void BreakLines(string text, float maxWidth, bool wrap, Func<string, float> measure, List<string> lines, float spacing = 0f,
        List<int>? starts = null)
    {
        lines.Clear();
        starts?.Clear();
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            int stop = newline > start && text[newline - 1] == '\r' ? newline - 1 : end;
            var paragraph = start == 0 && stop == text.Length ? text : text[start..stop];
            BreakParagraph(paragraph, start, maxWidth, wrap, measure, spacing, lines, starts);
            if (newline < 0) return;
            start = newline + 1;
        }
    }

    /// <summary>The widest line.</summary>
    public static float Width(List<string> lines, Func<string, float> measure)
    {
        float w = 0f;
        foreach (var l in lines) w = MathF.Max(w, measure(l));
        return w;
    }

    /// <summary>
    /// Greedy filling: each line takes as much as fits up to its last break. Spaces at a break
    /// belong to neither line.
    /// </summary>
    private static void BreakParagraph(string p, int offset, float maxWidth, bool wrap, Func<string, float> measure, float spacing,
        List<string> lines, List<int>? starts)
    {
        if (!wrap || maxWidth <= 0f || measure(p) <= maxWidth)
        {
            lines.Add(p);
            starts?.Add(offset);
            return;
        }
        // The line so far runs from lineStart to bestEnd and is lineWidth wide.
        int lineStart = 0, bestEnd = -1, bestNext = -1, pos = 0;
        float lineWidth = 0f;
        while (pos < p.Length)
        {
            NextBreak(p, pos, out int end, out int next);
            if (bestEnd < 0) lineWidth = measure(p[lineStart..end]);
            else
            {
                float width = lineWidth + spacing + measure(p[bestEnd..end]);
                if (width > maxWidth)
                {
                    lines.Add(p[lineStart..bestEnd]);
                    starts?.Add(offset + lineStart);
                    lineStart = pos = bestNext;
                    bestEnd = -1;
                    continue;
                }
                lineWidth = width;
            }
            bestEnd = end;
            bestNext = next;
            pos = next;
        }
        lines.Add(p[lineStart..bestEnd]);
        starts?.Add(offset + lineStart);
    }

    /// <summary>
    /// The first place after <paramref name="pos"/> where a line may end: <paramref name="end"/>
    /// is where the line would stop, <paramref name="next"/> where the next one would start
    /// (past any spaces). At the paragraph's end both are its length.
    /// </summary>
    private static void NextBreak(string p, int pos, out int end, out int next)
    {
        int i = pos;
        while (i < p.Length && IsSpace(p[i])) i++;
        for (i++; i < p.Length; i++)
        {
            if (IsSpace(p[i]))
            {
                int j = i;
                while (j < p.Length && IsSpace(p[j])) j++;
                end = i;
                next = j;
                return;
            }
            if (LineBreakRules.CanBreakAt(p, i))
            {
                end = next = i;
                return;
            }
        }
        end = next = p.Length;
    }

    /// <summary>Spaces that separate words; the ideographic space counts as one.</summary>
    private static bool IsSpace(char c) => c is ' ' or '\u3000';
}
