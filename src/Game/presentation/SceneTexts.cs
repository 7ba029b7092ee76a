using System.Text.RegularExpressions;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;

namespace Pawsville.Game.presentation;

/// <summary>
/// Hands the texts a scene builder placed over to <see cref="TextLocalizer"/>s: every text under a
/// root gets a localizer that translates interface texts (ids "ui.…"), mode and level titles and
/// level goals, so the builders keep writing their English captions. Those texts shrink when a
/// language runs longer than their box.
/// </summary>
public static class SceneTexts
{
    /// <summary>Prefix of the interface texts in the text data files.</summary>
    public const string InterfacePrefix = "ui.";

    /// <summary>Prefix of the interface texts built with numbers ("{0} levels", "Day {0}").</summary>
    public const string FormatPrefix = "ui.format.";

    private static readonly Lazy<IReadOnlyDictionary<string, LocalizedText>> ByEnglish = new(Build);
    private static readonly Lazy<IReadOnlyList<NumberedText>> Formats = new(BuildFormats);

    /// <summary>The interface text whose English is <paramref name="english"/>, if there is one.</summary>
    public static LocalizedText? Find(string english) =>
        ByEnglish.Value.TryGetValue(english, out var text) ? text : null;

    /// <summary>
    /// The number-built text <paramref name="english"/> was made from ("12 levels" from "{0} levels"),
    /// with the numbers it holds (counts, times like 01:02:03, fractions like 2/6), if there is one.
    /// </summary>
    public static (LocalizedText Format, string[] Numbers)? FindNumbered(string english)
    {
        if (english.Length == 0) return null;
        foreach (var f in Formats.Value)
        {
            var m = f.Pattern.Match(english);
            if (m.Success) return (f.Text, m.Groups.Values.Skip(1).Select(g => g.Value).ToArray());
        }
        return null;
    }

    /// <summary>A number-built text in <paramref name="lang"/> with its numbers put back.</summary>
    public static string Compose(LocalizedText format, string[] numbers, int lang) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format.For(lang), numbers.Cast<object>().ToArray());

    /// <summary>
    /// Adds a localizer to every text under <paramref name="root"/> (inactive ones too); returns how many
    /// of them hold a known text now (the others translate what code writes into them later).
    /// </summary>
    public static int Localize(SceneObject root)
    {
        int known = 0;
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.Owner.GetComponent<TextLocalizer>() is not null) continue;
            var source = Find(text.Value);
            if (source is not null) known++;
            text.Owner.AddComponent<TextLocalizer>(l => { l.source = source; l.text = text; });
        }
        return known;
    }

    /// <summary>
    /// Shows <paramref name="text"/> in the player's language on the label of <paramref name="labelled"/>
    /// (its own text, or its first child's, as on a button), and follows a change of language.
    /// </summary>
    public static void Show(SceneObject labelled, LocalizedText text)
    {
        var label = labelled.GetComponent<Text>() ?? labelled.GetComponentInChildren<Text>(includeInactive: true);
        if (label is null) return;
        label.Value = text.For(Language.Current(labelled.Engine.Store));
        if (label.Owner.GetComponent<TextLocalizer>() is { } localizer)
        {
            localizer.source = text;
            localizer.text = label;
            if (localizer.Enabled && label.Owner.ActiveInHierarchy) localizer.Apply();
            return;
        }
        label.Owner.AddComponent<TextLocalizer>(l => { l.source = text; l.text = label; });
    }

    private static IReadOnlyDictionary<string, LocalizedText> Build()
    {
        var map = new Dictionary<string, LocalizedText>(StringComparer.Ordinal);
        foreach (var (id, text) in GameTexts.All.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (id.StartsWith(InterfacePrefix, StringComparison.Ordinal) && !id.StartsWith(FormatPrefix, StringComparison.Ordinal))
                map.TryAdd(text.English, text);
        foreach (var mode in LevelTable.Load().Modes)
        {
            map.TryAdd(mode.Title.English, mode.Title);
            foreach (var level in mode.Levels)
            {
                map.TryAdd(level.Title.English, level.Title);
                map.TryAdd(level.Objective.English, level.Objective);
            }
        }
        return map;
    }

    private sealed record NumberedText(LocalizedText Text, Regex Pattern);

    /// <summary>Each "{n}" of an English format stands for a number, a time or a fraction.</summary>
    private static IReadOnlyList<NumberedText> BuildFormats()
    {
        var list = new List<NumberedText>();
        foreach (var (id, text) in GameTexts.All.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!id.StartsWith(FormatPrefix, StringComparison.Ordinal)) continue;
            var parts = Regex.Split(text.English, @"\{\d+\}");
            var pattern = "^" + string.Join(@"(\d[\d:./]*)", parts.Select(Regex.Escape)) + "$";
            list.Add(new NumberedText(text, new Regex(pattern, RegexOptions.CultureInvariant)));
        }
        return list;
    }
}
