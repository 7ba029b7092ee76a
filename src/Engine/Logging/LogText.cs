using System.Globalization;
using System.Text;

namespace Pawsville.Engine.Logging;

/// <summary>
/// Makes outside text safe to put in a log line: line breaks and other control characters are
/// written as escapes (\n, \r, \t, \uXXXX), so no text can start a line of its own or hide what
/// follows it.
/// </summary>
public static class LogText
{
    /// <summary>The text with control characters escaped, cut after <paramref name="maxLength"/> characters when given.</summary>
    public static string Escape(string? text, int maxLength = int.MaxValue)
    {
        if (text is null) return "(null)";
        bool cut = text.Length > maxLength;
        var span = cut ? text.AsSpan(0, maxLength) : text.AsSpan();
        if (!NeedsEscape(span)) return cut ? string.Concat(span, "…") : text;

        var builder = new StringBuilder(span.Length + 16);
        foreach (var c in span)
        {
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    if (IsUnsafe(c)) builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else builder.Append(c);
                    break;
            }
        }
        if (cut) builder.Append('…');
        return builder.ToString();
    }

    /// <summary>True when the text holds a character <see cref="Escape"/> would change.</summary>
    public static bool NeedsEscape(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (IsUnsafe(c)) return true;
        return false;
    }

    // Control characters, and the Unicode line and paragraph separators that some viewers break on.
    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
