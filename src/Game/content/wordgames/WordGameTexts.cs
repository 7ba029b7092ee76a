using System.Globalization;
using Pawsville.Game.content.data;

namespace Pawsville.Game.content.wordgames;

/// <summary>The word games' texts (data/wordgames/texts.json) in the game's four languages, by id.</summary>
public sealed class WordGameTexts
{
    public const string File = "wordgames/texts.json";

    // Read once for the process: every Gameplay load asks for the texts, and only reads them.
    private static readonly Lazy<Dictionary<string, LocalizedText>> Shared = new(Load);

    private readonly Dictionary<string, LocalizedText> _texts;
    private readonly int _lang;

    public WordGameTexts(int lang)
    {
        _texts = Shared.Value;
        _lang = lang;
    }

    public static Dictionary<string, LocalizedText> Load() => ContentLoader.ReadJson<Dictionary<string, LocalizedText>>(File);

    /// <summary>Reads the file once ahead (from a warm-up thread), so the first Gameplay load does not.</summary>
    public static void Preload() => _ = Shared.Value;

    /// <summary>The text of <paramref name="id"/> in the chosen language; throws naming the id when it is missing.</summary>
    public string this[string id] => _texts.TryGetValue(id, out var text)
        ? text.For(_lang)
        : throw new KeyNotFoundException($"{File} has no text \"{id}\".");

    /// <summary>A text with its "{0}", "{1}" filled in.</summary>
    public string Format(string id, params object[] values) => string.Format(CultureInfo.InvariantCulture, this[id], values);
}
