using Pawsville.Engine.Automation;
using Pawsville.Engine.UI;
using Pawsville.Game.content;
using Pawsville.Game.content.data;
using Pawsville.Game.presentation;
using Pawsville.Game.Tests.content;

namespace Pawsville.Game.Tests.presentation;

/// <summary>
/// Plays committed scripts (menu screens and levels) headless in each language and watches every
/// visible text: none may show the English of a known text (or of a number-built one) that has its
/// own wording in the chosen language.
/// </summary>
public class UntranslatedTextsTests
{
    // Scripts name answers by element or by text id ("@id"), so they play in every language.
    // SWEEP_ALL=1 plays every script, to look for untranslated texts.
    private static readonly string[] Played =
    [
        "menu-to-level.txt", "menu-dress-up.txt", "menu-daily-bonus.txt", "menu-hourly-chest.txt",
        "play-level-1.txt", "1-4-breakfast-time.txt", "1-7-shopping-day.txt", "1-8-at-the-clinic.txt", "1-10-family-party.txt",
        "2-1-dinner-bowl.txt", "2-3-goal.txt", "3-1-clear-the-plot.txt", "3-4-opening-day.txt",
        "1-5-school-run.txt", "1-6-homework.txt", "1-9-exam-day.txt", "word-games.txt",
    ];

    private const string AdsOverlay = "AdvertisingOverlay/";

    public static TheoryData<string, int> Runs()
    {
        var data = new TheoryData<string, int>();
        var folder = AllScriptsTests.ScriptsFolder();
        foreach (var script in Environment.GetEnvironmentVariable("SWEEP_ALL") == "1" ? Directory.GetFiles(folder, "*.txt").Select(f => Path.GetFileName(f)).ToArray() : Played)
        {
            if (!File.Exists(Path.Combine(folder, script))) throw new FileNotFoundException("No script " + script);
            foreach (int lang in Language.Codes.Where(l => l != Language.English))
                data.Add(script, lang);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void No_visible_text_stays_english_in_another_language(string script, int lang)
    {
        var english = EnglishTexts();
        var wordings = english.Values.SelectMany(l => l).Select(t => t.For(lang)).ToHashSet(StringComparer.Ordinal);
        using var host = new GameTestHost(new GameTestHostOptions { GameScenes = true, Services = s => s });
        SavedKeys.lang.Set(host.Store, lang);
        SavedKeys.firsttime.Set(host.Store, 1);
        var player = ScriptPlayer.Start(host.Engine, File.ReadAllText(Path.Combine(AllScriptsTests.ScriptsFolder(), script)));
        player.QuitWhenDone = false;
        host.Engine.Scenes.LoadScene(GameScenes.Startup);

        // A text counts once it shows English on two samples in a row (code may write English in a
        // frame and its localizer translate it in the next).
        var suspects = new Dictionary<Text, string>();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        int knownSeen = 0, frame = 0;
        bool finished = host.StepUntil(() =>
        {
            if (++frame % 5 == 0)
            {
                var now = new Dictionary<Text, string>();
                foreach (var text in host.Engine.FindComponents<Text>())
                {
                    if (!text.Enabled || text.Color.W <= 0f || text.Value.Length == 0) continue;
                    // Advertisements bring their own wording.
                    if (text.Owner.Path.StartsWith(AdsOverlay, StringComparison.Ordinal)) continue;
                    if (english.ContainsKey(text.Value) || wordings.Contains(text.Value) || SceneTexts.FindNumbered(text.Value) is not null) knownSeen++;
                    if (!IsUntranslated(text.Value, lang, english, wordings)) continue;
                    if (suspects.TryGetValue(text, out var before) && before == text.Value) found.Add($"{text.Owner.Path}: \"{text.Value}\"");
                    now[text] = text.Value;
                }
                suspects = now;
            }
            return player.State != ScriptState.Running;
        }, 900);

        Assert.True(finished && player.State == ScriptState.Finished, $"{script} in language {lang}: {player.Error}");
        Assert.True(knownSeen > 0, "no known text was seen at all");
        Assert.True(found.Count == 0, $"{script} in language {lang} shows English:\n" + string.Join("\n", found));
    }

    /// <summary>Every known English text, each with the texts written so in English.</summary>
    private static Dictionary<string, List<LocalizedText>> EnglishTexts()
    {
        var all = new Dictionary<string, List<LocalizedText>>(StringComparer.Ordinal);
        void Add(LocalizedText t)
        {
            if (!all.TryGetValue(t.English, out var list)) all[t.English] = list = new();
            list.Add(t);
        }
        foreach (var text in GameTexts.All.Values) Add(text);
        foreach (var mode in LevelTable.Load().Modes)
        {
            Add(mode.Title);
            foreach (var level in mode.Levels)
            {
                Add(level.Title);
                Add(level.Objective);
            }
        }
        return all;
    }

    /// <summary>
    /// Whether <paramref name="value"/> is English that <paramref name="lang"/> words otherwise: a known
    /// text (or number-built one) whose wording in that language differs, and no text of it reads so.
    /// </summary>
    private static bool IsUntranslated(string value, int lang, Dictionary<string, List<LocalizedText>> english, HashSet<string> wordings)
    {
        if (wordings.Contains(value)) return false;
        if (english.ContainsKey(value)) return true;
        return SceneTexts.FindNumbered(value) is { } numbered && numbered.Format.For(lang) != numbered.Format.English;
    }
}
