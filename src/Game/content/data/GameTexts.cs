using System.Text.Json;

namespace Pawsville.Game.content.data;

/// <summary>
/// Every text a translator may change (task lines, street talk, conversations, quiz questions, word
/// lists, labels), by stable id, in the four languages. Read once from the data files under "texts/"
/// (any depth): each file is one JSON object of id → { english, japanese, indonesian, filipino }.
/// An id appears in one file only; builders and components look texts up by id.
/// </summary>
public static class GameTexts
{
    /// <summary>Folder of the text files inside the game's data files.</summary>
    public const string Folder = "texts/";

    private static readonly Lazy<IReadOnlyDictionary<string, LocalizedText>> Shared = new(() => Read(Files()));

    /// <summary>The relative paths of every text file.</summary>
    public static IReadOnlyList<string> Files() =>
        ContentLoader.DataFiles.Where(f => f.StartsWith(Folder, StringComparison.Ordinal) && f.EndsWith(".json", StringComparison.Ordinal)).ToArray();

    /// <summary>Every text by id.</summary>
    public static IReadOnlyDictionary<string, LocalizedText> All => Shared.Value;

    /// <summary>Whether a text of that id exists.</summary>
    public static bool Has(string id) => All.ContainsKey(id);

    /// <summary>The text of <paramref name="id"/>; throws <see cref="KeyNotFoundException"/> naming the id when there is none.</summary>
    public static LocalizedText Get(string id) =>
        All.TryGetValue(id, out var text) ? text : throw new KeyNotFoundException($"No text with id \"{id}\" in the data files under {Folder}.");

    /// <summary>The texts of <paramref name="id"/>.1, .2, ... up to the first missing number, in order.</summary>
    public static LocalizedText[] Numbered(string id)
    {
        var list = new List<LocalizedText>();
        for (int i = 1; All.TryGetValue(id + "." + i, out var text); i++) list.Add(text);
        return list.ToArray();
    }

    /// <summary>
    /// Reads and checks the given text files: every entry written in all four languages, no id twice.
    /// Throws <see cref="InvalidDataException"/> naming the file and id of the first problem.
    /// </summary>
    public static IReadOnlyDictionary<string, LocalizedText> Read(IEnumerable<string> files)
    {
        var all = new Dictionary<string, LocalizedText>(StringComparer.Ordinal);
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var texts = ContentLoader.ReadJson<Dictionary<string, LocalizedText>>(file);
            foreach (var (id, text) in texts)
            {
                if (string.IsNullOrWhiteSpace(id)) throw new InvalidDataException($"{file}: an empty id");
                if (text is null || !text.IsComplete) throw new InvalidDataException($"{file}: \"{id}\" lacks a text in some language");
                if (owner.TryGetValue(id, out var first)) throw new InvalidDataException($"{file}: \"{id}\" is already defined in {first}");
                owner[id] = file;
                all[id] = text;
            }
        }
        return all;
    }
}
