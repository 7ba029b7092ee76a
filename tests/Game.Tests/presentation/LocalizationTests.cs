/*
 * Checks how the saved language reaches the screen, both in the real menu run by MenuHost and on a
 * lone label run by GameTestHost. The language is a number from 1 to 4 kept in the store under
 * SavedKeys.lang, where 1 is English. Tests set it before the start or change it by clicks or
 * keys, step frames, and compare what the Text components show. TextLocalizer does the rewriting
 * on a frame, so a value written by code has to be followed by a step before it is checked.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.presentation;
using Pawsville.Game.Tests.frontend;

namespace Pawsville.Game.Tests.presentation;

/// <summary>The language chooser, the kept language and the menu's texts in each language.</summary>
public class LocalizationTests
{
    /// <summary>
    /// Takes the first Text found under the object, even a hidden one, so captions can be read on
    /// closed screens. It throws when there is none.
    /// </summary>
    private static string Caption(MenuHost game, string name) => game.Object(name).GetComponentInChildren<Text>(includeInactive: true)!.Value;

    [Fact]
    public void The_language_card_shows_on_the_first_start_only_and_a_choice_is_kept_by_the_next_menu()
    {
        string folder;
        using (var game = new MenuHost().StartAndLoad())
        {
            var card = game.Object("Language_Panel");
            Assert.True(card.ActiveInHierarchy);
            // The first start is marked as soon as the card is up, before a language has been
            // picked.
            Assert.Equal(1, SavedKeys.firsttime.Get(game.Store));

            game.Click("Language_2");
            Assert.False(card.ActiveSelf);
            Assert.Equal(2, SavedKeys.lang.Get(game.Store));
            Assert.Equal("プレイ", Caption(game, "Play"));
            folder = game.DataFolder;
        }

        // This menu starts with both keys already in its store, as they stand after a choice, so
        // the card must stay closed and the caption be Japanese from the start.
        using var again = new MenuHost(before: (store, _) =>
        {
            SavedKeys.firsttime.Set(store, 1);
            SavedKeys.lang.Set(store, 2);
        }).StartAndLoad();
        Assert.False(again.Object("Language_Panel").ActiveSelf);
        Assert.Equal(2, SavedKeys.lang.Get(again.Store));
        Assert.Equal("プレイ", Caption(again, "Play"));
    }

    [Fact]
    public void On_the_first_start_the_daily_bonus_waits_until_the_language_is_chosen()
    {
        using var game = new MenuHost().StartAndLoad();
        // Three seconds is more than twice the 1.3 that bring up the bonus after a choice below,
        // so it is the open card that holds the bonus back.
        game.Advance(3);
        Assert.True(game.Object("Language_Panel").ActiveInHierarchy);
        Assert.False(game.Object("Daily_Bonus_Panel").ActiveInHierarchy);

        game.Click("Language_3");
        game.Advance(1.3);
        Assert.Equal(3, SavedKeys.lang.Get(game.Store));
        Assert.True(game.Object("Daily_Bonus_Panel").ActiveInHierarchy);
    }

    [Fact]
    public void On_the_first_start_keys_alone_choose_the_language_and_claim_the_daily_bonus()
    {
        using var game = new MenuHost().StartAndLoad();
        string Focused() => game.Engine.Ui.Focused?.Owner.Name ?? "nothing";
        // A few frames follow each key so that its action and any move of focus are finished
        // before the next check.
        void Tap(Engine.Input.Key key)
        {
            game.Engine.InputFeed.TapKey(key);
            game.StepFrames(3);
        }

        game.StepFrames(2);
        Assert.Equal("Language_1", Focused());
        Tap(Engine.Input.Key.Right);
        Assert.Equal("Language_2", Focused());
        Tap(Engine.Input.Key.Enter);
        Assert.Equal(2, SavedKeys.lang.Get(game.Store));
        Assert.False(game.Object("Language_Panel").ActiveSelf);

        // The bonus opens after a delay and must take the focus itself; otherwise the next Enter
        // would not reach a day.
        game.Advance(1.3);
        Assert.True(game.Object("Daily_Bonus_Panel").ActiveInHierarchy);
        Assert.Equal("Day_1", Focused());
        Tap(Engine.Input.Key.Enter);
        Assert.True(game.Object("Daily_Claim_Dialog").ActiveInHierarchy);
        Assert.Equal("Great", Focused());
        Tap(Engine.Input.Key.Enter);
        Assert.False(game.Object("Daily_Claim_Dialog").ActiveInHierarchy);
        // With the claim closed the focus has to land on the menu, or a player using keys alone
        // would be stuck.
        Assert.Equal("Play", Focused());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_known_text_of_the_menu_shows_in_the_saved_language(int lang)
    {
        using var game = new MenuHost(before: (store, _) => SavedKeys.lang.Set(store, lang)).StartAndLoad();
        game.StepFrames(2);
        var localizers = game.Menu.canvas1!.GetComponentsInChildren<TextLocalizer>(includeInactive: true);
        // A localizer without a source holds text that is not a known interface text, so there is
        // nothing to compare it with.
        var known = localizers.Where(l => l.source is not null).ToList();
        // Guards the loop below, which would pass without checking anything if no known texts were
        // found.
        Assert.True(known.Count > 40, $"only {known.Count} texts of the menu are known interface texts");
        // Hidden texts are left out here; the dialog part below shows one being checked after it
        // opens.
        foreach (var l in known.Where(l => l.Owner.ActiveInHierarchy))
            Assert.Equal(l.source!.For(lang), l.text!.Value);
        Assert.Equal(GameTexts.Get("ui.menu.play").For(lang), Caption(game, "Play"));

        // A dialog opened later shows in that language too.
        SavedKeys.firsttime.Set(game.Store, 1);
        // The language card opened on this first start, so it is put away before the menu
        // underneath is clicked.
        game.Object("Language_Panel").SetActive(false);
        game.Click("Settings");
        var dialog = game.Object("Settings_Dialog");
        Assert.True(dialog.ActiveInHierarchy);
        game.StepFrames(1);
        Assert.Equal(GameTexts.Get("ui.menu.settings").For(lang), dialog.FindDeep("Title")!.GetComponent<Text>()!.Value);
        Assert.Equal(GameTexts.Get("ui.menu.done").For(lang), dialog.FindDeep("Done")!.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void The_settings_row_changes_the_language_of_the_open_screens_at_once()
    {
        using var game = new MenuHost(before: (store, _) => SavedKeys.firsttime.Set(store, 1)).StartAndLoad();
        game.Click("Settings");
        game.Click("Settings_Language_4");
        Assert.Equal(4, SavedKeys.lang.Get(game.Store));
        Assert.Equal("Tapos", game.Object("Settings_Dialog").FindDeep("Done")!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("LARO", Caption(game, "Play"));

        game.Click("Settings_Language_1");
        Assert.Equal("PLAY", Caption(game, "Play"));

        // A number-built caption follows too: the count of mode 1's levels.
        var count = game.Menu.Mode_Selections!.FindDeep("Mode_1")!.Find("Detail")!.GetComponent<Text>()!;
        string english = count.Value;
        Assert.Matches(@"^\d+ levels$", english);
        game.Click("Settings_Language_4");
        // The mode screen is shown and given a frame before its count is read again, so the
        // localizer there can run.
        game.Menu.Mode_Selections!.SetActive(true);
        game.StepFrames(1);
        // The number is taken from the English caption, so adding levels to mode 1 does not break
        // the test.
        Assert.Equal(english.Replace(" levels", " na level"), count.Value);
    }

    /// <summary>
    /// The numbers are carried over into the translated pattern, even where their place changes:
    /// 15$ becomes $15 in language 3. Texts such as 45% and 3 / 5 must pass through untouched.
    /// </summary>
    [Theory]
    [InlineData("12 levels", 2, "12レベル")]
    [InlineData("Day 3", 4, "Araw 3")]
    [InlineData("UNLOCKS IN\n01:02:03", 3, "TERBUKA DALAM\n01:02:03")]
    [InlineData("RIGHT ANSWERS 2/6", 4, "TAMANG SAGOT 2/6")]
    [InlineData("Finish level 3 first, or watch a video to open it.", 3, "Selesaikan level 3 dulu, atau tonton video untuk membukanya.")]
    [InlineData("A short video gives you 200 coins", 2, "短い動画で200コインもらえるよ")]
    [InlineData("Not enough coins", 2, "コインが足りないよ")]
    [InlineData("15$", 3, "$15")]
    [InlineData("45%", 4, "45%")]
    [InlineData("3 / 5", 2, "3 / 5")]
    public void Texts_built_with_numbers_show_in_the_saved_language_with_their_numbers_and_others_stay(string written, int lang, string shown)
    {
        using var host = new GameTestHost();
        SavedKeys.lang.Set(host.Store, lang);
        var label = host.Engine.CreateUiObject("Label", host.Engine.CreateCanvas()).AddComponent<Text>();
        label.Owner.AddComponent<TextLocalizer>(l => l.text = label);
        host.Step();
        label.Value = written;
        host.Step();
        Assert.Equal(shown, label.Value);

        // The language changes: the same numbers in the new language; code writes a new value: translated again.
        SavedKeys.lang.Set(host.Store, 1);
        host.Step();
        // Going back to English must give exactly the written text, so the localizer has to
        // remember what was written and not only what it last showed.
        Assert.Equal(written, label.Value);
        SavedKeys.lang.Set(host.Store, lang);
        host.Step();
        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void A_running_count_is_rewritten_each_time_code_writes_it()
    {
        using var host = new GameTestHost();
        SavedKeys.lang.Set(host.Store, 2);
        var label = host.Engine.CreateUiObject("Timer", host.Engine.CreateCanvas()).AddComponent<Text>();
        label.Owner.AddComponent<TextLocalizer>(l => l.text = label);
        // Each write replaces a translated value with a new English one. The localizer must notice
        // this every time, or the timer would stand still or show English.
        foreach (var t in new[] { "00:00:03", "00:00:02", "00:00:01" })
        {
            label.Value = "UNLOCKS IN\n" + t;
            host.Step();
            Assert.Equal("ひらくまで\n" + t, label.Value);
        }
    }

    /// <summary>
    /// Values outside 1 to 4 are replaced by 1, while a valid choice is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(-1, 1)]
    [InlineData(3, 3)]
    public void The_menu_stores_english_only_when_no_valid_language_is_saved(int saved, int expected)
    {
        // The value is read right after Start, without waiting for the menu to load, so the
        // correction must be made by then.
        using var game = new MenuHost(before: (store, _) => SavedKeys.lang.Set(store, saved)).Start();
        Assert.Equal(expected, SavedKeys.lang.Get(game.Store));
    }
}
