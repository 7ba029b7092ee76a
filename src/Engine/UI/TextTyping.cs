using System.Collections;

namespace Pawsville.Engine.UI;

/// <summary>
/// Types a text out: its whole value goes in at once and one more character shows per wait, so
/// the letters stand where the finished text puts them and no string is made per letter. Yield
/// it from a routine (<c>yield return TextTyping.Reveal(...)</c>).
/// </summary>
public static class TextTyping
{
    /// <summary>
    /// Shows <paramref name="value"/> in <paramref name="text"/> one character per
    /// <paramref name="wait"/> (anything a routine may yield; null waits a frame), telling
    /// <paramref name="onLetter"/> each character as it appears. It counts the text as it stands,
    /// so a value rewritten meanwhile (a change of language) is typed on. Without a text it still
    /// takes the same time and tells the same letters.
    /// </summary>
    public static IEnumerator Reveal(Text? text, string value, object? wait, Action<char>? onLetter = null)
    {
        if (text is not null)
        {
            text.Value = value;
            text.VisibleCharacters = 0;
        }
        for (int shown = 1; shown <= (text?.Value.Length ?? value.Length); shown++)
        {
            if (text is not null) text.VisibleCharacters = shown;
            onLetter?.Invoke(text is not null ? text.Value[shown - 1] : value[shown - 1]);
            yield return wait;
        }
        if (text is not null) text.VisibleCharacters = -1;
    }
}
