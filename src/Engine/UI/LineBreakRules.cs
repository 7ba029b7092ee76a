using System.Buffers;
using System.Text;

namespace Pawsville.Engine.UI;

/// <summary>
/// Where a line may break inside a run of text without spaces. Japanese and Chinese letters (kana,
/// kanji, full-width forms) may break before and after each letter, except that closing
/// punctuation, small kana and the long-vowel mark never start a line, and opening brackets never
/// end one. Latin words are left whole: between two Latin letters there is no break.
/// </summary>
public static class LineBreakRules
{
    /// <summary>Characters that may not start a line: closing brackets and marks, small kana, iteration and long-vowel marks.</summary>
    private const string NoStart =
        ")]}»’”、。，．・：；？！‼⁇⁈⁉…‥〜～ー゠ゝゞヽヾ々〻゛゜"
        + "」』）］｝〕〉》】〙〗〟｠"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
        + "｡｣､･ｧｨｩｪｫｬｭｮｯｰﾞﾟ"
        + "!?,.:;%％℃°‰";

    /// <summary>Characters that may not end a line: opening brackets and quotes.</summary>
    private const string NoEnd = "([{«‘“「『（［｛〔〈《【〘〖〝｟｢";

    /// <summary>
    /// Whether the letter is set without spaces between words (CJK radicals and symbols, kana,
    /// ideographs, compatibility and full-width forms), so a line may break around it.
    /// </summary>
    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x33FF      // radicals, CJK symbols and punctuation, kana, bopomofo, enclosed letters
          or >= 0x3400 and <= 0x4DBF      // ideographs, extension A
          or >= 0x4E00 and <= 0x9FFF      // unified ideographs
          or >= 0xF900 and <= 0xFAFF      // compatibility ideographs
          or >= 0xFE30 and <= 0xFE4F      // compatibility forms
          or >= 0xFF00 and <= 0xFFEF      // half-width and full-width forms
          or >= 0x20000 and <= 0x3FFFF;   // ideographs, extensions B and beyond

    public static bool CannotStartLine(int c) => c <= 0xFFFF && NoStart.Contains((char)c);

    public static bool CannotEndLine(int c) => c <= 0xFFFF && NoEnd.Contains((char)c);

    /// <summary>
    /// Whether a line may break between <paramref name="before"/> and <paramref name="after"/>
    /// when no space separates them: one of them must be a CJK letter, and neither bracket nor
    /// punctuation rule may forbid it.
    /// </summary>
    public static bool CanBreakBetween(int before, int after) =>
        (IsCjk(before) || IsCjk(after)) && !CannotStartLine(after) && !CannotEndLine(before);

    /// <summary>Whether a line may break just before index <paramref name="i"/> of <paramref name="text"/> (0 &lt; i &lt; length, no space on either side).</summary>
    public static bool CanBreakAt(ReadOnlySpan<char> text, int i)
    {
        if (i <= 0 || i >= text.Length || char.IsLowSurrogate(text[i])) return false;
        if (Rune.DecodeLastFromUtf16(text[..i], out var before, out _) != OperationStatus.Done) return false;
        if (Rune.DecodeFromUtf16(text[i..], out var after, out _) != OperationStatus.Done) return false;
        return CanBreakBetween(before.Value, after.Value);
    }
}
