/*
 * Pins the names, types and defaults of the saved-state keys, since a changed key text or default
 * would make existing saves read differently. Two hand-written tables list the fixed keys and the
 * numbered families, and reflection over the public static fields of SavedKeys checks that the
 * tables are complete and that no two keys share a text. The remaining tests write and read
 * through the key objects against a fresh FakeStore each time, which covers defaults, clamping,
 * flags and deletion. A new field in SavedKeys therefore needs a row here as well.
 */
using System.Reflection;

namespace Pawsville.Game.Tests.core;

public class SavedKeysTests
{
    // Every fixed key of the saved-state list: member, exact key text, type and the value a fresh
    // store reads. Written out by hand so a typo in a key text or a default shows up here.
    public static TheoryData<string, string, string, object> FixedKeys => new()
    {
        { "mode", "mode", "int", 0 },
        { "Selected_level_mode3", "Selected_level_mode3", "int", 0 },
        { "Coming_GP", "Coming_GP", "string", "" },
        { "Coming_GP1", "Coming_GP1", "string", "" },
        { "Direct_mode2", "Direct_mode2", "int", 0 },
        { "ChartBoastPart", "ChartBoastPart", "int", 0 },
        { "unlockmode2", "unlockmode2", "int", 0 },
        { "unlockmode3", "unlockmode3", "int", 0 },
        { "unlock_mode2", "unlock_mode2", "int", 0 },
        { "unlock_mode3", "unlock_mode3", "int", 0 },
        { "unlock_mode4", "unlock_mode4", "int", 0 },
        { "unlock_mode5", "unlock_mode5", "int", 0 },
        { "video_count", "video_count", "int", 0 },
        { "MUD_UNLOCK_TIME_", "MUD_UNLOCK_TIME_", "datetime", "" },
        { "FIRST_RUN_TIME_", "FIRST_RUN_TIME_", "datetime", "" },
        { "SelectedDog", "SelectedDog", "int", 0 },
        { "glasses", "glasses", "int", 0 },
        { "CURRENT_MOM_OUTFIT", "CURRENT_MOM_OUTFIT", "int", 0 },
        { "total_coins", "total_coins", "int", 0 },
        { "totalCoins_Earned", "totalCoins_Earned", "int", 0 },
        { "isFirstTime", "isFirstTime", "int", 0 },
        { "DAILY_BONUS_DONT_SHOW_AGAIN", "DAILY_BONUS_DONT_SHOW_AGAIN", "int", 1 },
        { "DAILY_BONUS_NUMBER_", "DAILY_BONUS_NUMBER_", "int", 0 },
        { "DAILY_BONUS_LAST_TIME_", "DAILY_BONUS_LAST_TIME_", "datetime", "" },
        { "claim", "claim", "int", 0 },
        { "HOURLY_BONUS_LAST_TIME_", "HOURLY_BONUS_LAST_TIME_", "datetime", "" },
        { "HOURLY_BONUS_NUMBER_", "HOURLY_BONUS_NUMBER_", "int", 0 },
        { "lang", "lang", "int", 0 },
        { "firsttime", "firsttime", "int", 0 },
        { "savedVolume", "savedVolume", "float", 0.3f },
        { "savedMusicVolume", "savedMusicVolume", "float", 0.9f },
        { "option", "option", "int", 0 },
        { "option_selected", "option_selected", "int", 0 },
        { "miniGame", "miniGame", "int", 0 },
        { "scramble_count", "scramble_count", "int", 0 },
        { "word_match_count", "word_match_count", "int", 0 },
        { "WordsScramble", "WordsScramble", "int", 0 },
        { "WordsMatch", "WordsMatch", "int", 0 },
        { "Selected_level", "Selected_level", "int", 0 },
        { "Selected_level_mode1", "Selected_level_mode1", "int", 0 },
        { "Selected_level_mode2", "Selected_level_mode2", "int", 0 },
        { "Selected_level_Mode_unnumbered", "Selected_level_Mode", "int", 0 },
    };

    // Every one-number family: member, a number, the built key text and its fresh-store value.
    public static TheoryData<string, int, string, int> Families => new()
    {
        { "unlockLevel_mode", 2, "unlockLevel_mode2", 1 },
        { "Selected_level_Mode", 1, "Selected_level_Mode1", 0 },
        { "char_unlock", 9, "char_unlock9", 0 },
        { "CURRENT_HAT_", 3, "CURRENT_HAT_3", 0 },
        { "CURRENT_GLASSES_", 0, "CURRENT_GLASSES_0", 0 },
        { "CURRENT_ACCESSORY_", 1, "CURRENT_ACCESSORY_1", 0 },
        { "HAT_UNLOCK_STATUS_", 1, "HAT_UNLOCK_STATUS_1", 1 },
        { "HAT_UNLOCK_STATUS_", 2, "HAT_UNLOCK_STATUS_2", 0 },
        { "GLASSES_UNLOCK_STATUS_", 0, "GLASSES_UNLOCK_STATUS_0", 1 },
        { "GLASSES_UNLOCK_STATUS_", 7, "GLASSES_UNLOCK_STATUS_7", 0 },
        { "MOM_OUTFIT_UNLOCK_STATUS_", 1, "MOM_OUTFIT_UNLOCK_STATUS_1", 1 },
        { "MOM_OUTFIT_UNLOCK_STATUS_", 3, "MOM_OUTFIT_UNLOCK_STATUS_3", 0 },
        { "tutorial", 3, "tutorial3", 0 },
    };

    /// <summary>
    /// Read by reflection so that a field newly added to SavedKeys reaches the completeness and
    /// duplicate checks without being named here.
    /// </summary>
    private static readonly FieldInfo[] Definitions =
        typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static);

    /// <summary>
    /// Finds a definition by its field name, which can differ from its key text: the field
    /// Selected_level_Mode_unnumbered holds the key "Selected_level_Mode". An unknown name fails
    /// with a clear message instead of a null reference later on.
    /// </summary>
    private static object Definition(string member) =>
        typeof(SavedKeys).GetField(member, BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
        ?? throw new Xunit.Sdk.XunitException($"SavedKeys has no member {member}");

    [Theory]
    [MemberData(nameof(FixedKeys))]
    public void Fixed_key_has_its_text_type_and_fresh_store_default(string member, string text, string type, object expected)
    {
        var store = new FakeStore();
        var key = Definition(member);
        Assert.Equal(text, ((ISavedKey)key).Name);
        // Reading a default must not be confused with a stored value: DAILY_BONUS_DONT_SHOW_AGAIN
        // reads 1 in a fresh store although nothing is there.
        Assert.False(((ISavedKey)key).Exists(store));
        // IsType demands the exact key class, so a key of the wrong type fails even if its default
        // looks right. The expected value is boxed, and unboxing needs the exact type too: a float
        // row must be written 0.3f, as 0.3 would be a double and the cast would throw.
        switch (type)
        {
            case "int": Assert.Equal((int)expected, Assert.IsType<IntKey>(key).Get(store)); break;
            case "float": Assert.Equal((float)expected, Assert.IsType<FloatKey>(key).Get(store)); break;
            case "string": Assert.Equal((string)expected, Assert.IsType<StringKey>(key).Get(store)); break;
            case "datetime":
                var dateKey = Assert.IsType<DateTimeKey>(key);
                // A date key has no default date. An absent one reads as empty text, and TryGet
                // reports false.
                Assert.Equal("", dateKey.GetText(store));
                Assert.False(dateKey.TryGet(store, out _));
                break;
            default: throw new ArgumentOutOfRangeException(nameof(type));
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Family_builds_its_key_and_reads_its_default(string member, int n, string text, int expected)
    {
        // Some families have a default that depends on the number, which is why they have two
        // rows: hat 1 reads 1 in a fresh store, while hat 2 reads 0.
        var family = Assert.IsType<IntKeyFamily>(Definition(member));
        var key = family.For(n);
        Assert.Equal(text, key.Name);
        Assert.Equal(expected, key.Get(new FakeStore()));
    }

    [Fact]
    public void Every_definition_is_listed_in_the_tables_above()
    {
        // The set removes repeats, as HAT_UNLOCK_STATUS_ and two other families appear in two
        // rows. unlock_accessory is added by hand because it takes two numbers and fits neither
        // table.
        var listed = FixedKeys.Select(row => (string)row[0])
            .Concat(Families.Select(row => (string)row[0]))
            .Append(nameof(SavedKeys.unlock_accessory))
            .ToHashSet();
        var defined = Definitions.Select(f => f.Name).ToHashSet();
        // Comparing the whole lists catches both directions: a field without a row and a row whose
        // field is gone.
        Assert.Equal(listed.Order(), defined.Order());
    }

    [Fact]
    public void No_two_definitions_share_a_key_text()
    {
        // Fixed keys plus every built key for numbers 0..99 (pairs 0..9 each): a new family whose
        // prefix swallows a fixed key, or a duplicated literal, would show up as a repeat here.
        var names = new List<string>();
        foreach (var f in Definitions)
        {
            switch (f.GetValue(null))
            {
                case ISavedKey k: names.Add(k.Name); break;
                // The range starts at 0 and has 100 entries, so each family adds the names for 0
                // to 99.
                case IntKeyFamily fam: names.AddRange(Enumerable.Range(0, 100).Select(fam.NameFor)); break;
                // Both loops run from 0 to 9, the numbers a pair accepts, which gives 100 names
                // from "unlock_accessory00" to "unlock_accessory99".
                case IntKeyPairFamily pair:
                    for (var c = 0; c <= 9; c++)
                        for (var i = 0; i <= 9; i++) names.Add(pair.NameFor(c, i));
                    break;
                // A field of a new kind must stop the test here, otherwise its keys would go
                // unchecked for repeats.
                default: throw new Xunit.Sdk.XunitException($"{f.Name} has an unknown definition type");
            }
        }
        // "Selected_level_Mode" alone is read as a key of its own; it is the family prefix, never a built key.
        var repeats = names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        // Ordinal grouping is essential: the fixed key "Selected_level_mode1" and the built key
        // "Selected_level_Mode1" differ only in case, and both are valid. A comparison that
        // ignores case would report them as a repeat.
        Assert.Empty(repeats);
    }

    [Theory]
    [InlineData("Selected_level_Mode", 1, "Selected_level_Mode1")]
    [InlineData("Selected_level_Mode", 10, "Selected_level_Mode10")]
    [InlineData("unlockLevel_mode", 0, "unlockLevel_mode0")]
    [InlineData("tutorial", 123, "tutorial123")]
    [InlineData("unlockLevel_mode", -1, "unlockLevel_mode-1")]
    public void Built_keys_are_prefix_and_plain_digits(string prefix, int n, string expected)
    {
        // The family is built here from the bare prefix, so only the way names are formed is
        // tested. Numbers get no padding and no separator, and a negative one keeps its sign: -1
        // gives "unlockLevel_mode-1".
        var family = new IntKeyFamily(prefix, 0);
        Assert.Equal(expected, family.NameFor(n));
        Assert.Equal(expected, family.For(n).Name);
    }

    [Theory]
    [InlineData(1, 3, "unlock_accessory13")]
    [InlineData(0, 0, "unlock_accessory00")]
    [InlineData(9, 9, "unlock_accessory99")]
    public void Accessory_key_is_prefix_then_both_digits(int category, int item, string expected)
    {
        // Each number fills exactly one digit, so category 1 item 3 gives "13" and 0 and 0 give
        // "00".
        var key = SavedKeys.unlock_accessory.For(category, item);
        Assert.Equal(expected, key.Name);
        Assert.Equal(0, key.Get(new FakeStore()));
    }

    // Without a separator, category 1 item 12 and category 11 item 2 would both be
    // "unlock_accessory112": buying one would unlock the other. Such keys are refused.
    [Theory]
    [InlineData(1, 12)]
    [InlineData(11, 2)]
    [InlineData(-1, 0)]
    [InlineData(0, 10)]
    public void Accessory_key_refuses_numbers_that_would_collide(int category, int item)
    {
        // Both ways to a name must refuse the pair; if just one did, a colliding key could still
        // be built through the other.
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.unlock_accessory.For(category, item));
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.unlock_accessory.NameFor(category, item));

        // What the game itself calls never throws: the pair reads as locked, a save is refused, both logged.
        var store = new FakeStore();
        var sink = new Pawsville.Engine.Logging.MemoryLogSink();
        var log = new Pawsville.Engine.Logging.EngineLog();
        log.AddSink(sink);
        Assert.False(SavedKeys.unlock_accessory.Set(store, log, category, item, 1));
        Assert.Equal(0, SavedKeys.unlock_accessory.Get(store, log, category, item));
        // One message comes from the refused Set and one from the Get, so neither call fails
        // silently.
        Assert.Equal(2, sink.Count("has no key of its own"));
        Assert.Empty(store.Entries());
    }

    [Fact]
    public void Keys_differing_only_in_case_or_underscore_hold_independent_values()
    {
        // Saves already hold these near-twin names as separate values, so merging or tidying them
        // would mix up progress. The test writes one of each pair and expects its twin to stay at
        // the default of 0, then writes the twin and reads both back.
        var store = new FakeStore();
        SavedKeys.Selected_level_Mode.For(1).Set(store, 4);
        SavedKeys.unlock_mode2.Set(store, 1);

        Assert.Equal(0, SavedKeys.Selected_level_mode1.Get(store));
        Assert.Equal(0, SavedKeys.unlockmode2.Get(store));
        Assert.Equal(0, SavedKeys.Selected_level_Mode_unnumbered.Get(store));

        SavedKeys.Selected_level_mode1.Set(store, 9);
        Assert.Equal(4, SavedKeys.Selected_level_Mode.For(1).Get(store));
        Assert.Equal(9, SavedKeys.Selected_level_mode1.Get(store));
    }

    [Fact]
    public void Numbers_of_one_family_are_separate_keys()
    {
        // "unlockLevel_mode1" is also the beginning of the keys for 10 and 11. Those must still
        // read their default of 1, not the 5 stored for mode 1.
        var store = new FakeStore();
        SavedKeys.unlockLevel_mode.For(1).Set(store, 5);
        Assert.Equal(1, SavedKeys.unlockLevel_mode.For(10).Get(store));
        Assert.Equal(1, SavedKeys.unlockLevel_mode.For(11).Get(store));
        Assert.Equal(5, SavedKeys.unlockLevel_mode.For(1).Get(store));
    }

    [Fact]
    public void Read_with_another_default_applies_only_when_absent()
    {
        var store = new FakeStore();
        var key = SavedKeys.unlockLevel_mode.For(1);
        // The family's own default is 1, so getting 0 shows that the caller's value takes its
        // place for this read. Once 7 is stored, neither default matters.
        Assert.Equal(0, key.Get(store, 0));
        key.Set(store, 7);
        Assert.Equal(7, key.Get(store, 0));
        Assert.Equal(7, key.Get(store));
    }

    [Fact]
    public void Stored_value_overrides_a_number_dependent_default()
    {
        var store = new FakeStore();
        // Hat 1 is left unwritten and shows its default of 1, while hat 2 would read 0 without the
        // flag stored here. The 0 stored for hat 0 must count as a real value, not as an absent
        // one.
        SavedKeys.HAT_UNLOCK_STATUS_.For(0).Set(store, 0);
        SavedKeys.HAT_UNLOCK_STATUS_.For(2).SetFlag(store, true);
        Assert.False(SavedKeys.HAT_UNLOCK_STATUS_.For(0).IsOne(store));
        Assert.True(SavedKeys.HAT_UNLOCK_STATUS_.For(1).IsOne(store));
        Assert.True(SavedKeys.HAT_UNLOCK_STATUS_.For(2).IsOne(store));
    }

    [Fact]
    public void Add_starts_from_the_default_and_clamps_instead_of_wrapping()
    {
        var store = new FakeStore();
        // A first completion in mode 4 reads the absent count as 1 and stores 2.
        Assert.Equal(2, SavedKeys.unlockLevel_mode.For(4).Add(store, 1));
        // Reads the store directly, with -1 as a default that could not be mistaken for the
        // result, to show that the sum was saved under the expected text.
        Assert.Equal(2, store.GetInt("unlockLevel_mode4", -1));

        // 50 below the maximum plus 500 would wrap to a negative number, so the sum stops at
        // int.MaxValue. The limits are those of int and not zero: 30 minus 100 is kept as -70. The
        // same holds at the lower end, where the sum stops at int.MinValue.
        SavedKeys.total_coins.Set(store, int.MaxValue - 50);
        Assert.Equal(int.MaxValue, SavedKeys.total_coins.Add(store, 500));
        SavedKeys.total_coins.Set(store, 30);
        Assert.Equal(-70, SavedKeys.total_coins.Add(store, -100));
        SavedKeys.total_coins.Set(store, int.MinValue + 1);
        Assert.Equal(int.MinValue, SavedKeys.total_coins.Add(store, -10));
    }

    [Fact]
    public void Flag_reading_is_true_only_for_exactly_one()
    {
        var store = new FakeStore();
        var key = SavedKeys.unlock_mode5;
        Assert.False(key.IsOne(store));
        key.Set(store, 2);
        Assert.False(key.IsOne(store));
        key.SetFlag(store, true);
        Assert.Equal(1, key.Get(store));
        // Clearing a flag stores 0 and does not delete the key, so Exists stays true afterwards.
        // Code that needs the key gone must call Delete.
        key.SetFlag(store, false);
        Assert.Equal(0, key.Get(store));
        Assert.True(key.Exists(store));
    }

    [Fact]
    public void Hand_over_flag_is_yes_only_for_the_exact_text_and_not_after_delete()
    {
        var store = new FakeStore();
        Assert.False(SavedKeys.Coming_GP.IsYes(store));
        // The comparison is case-sensitive: "yes" is not accepted, only the "Yes" that SetYes
        // writes.
        SavedKeys.Coming_GP.Set(store, "yes");
        Assert.False(SavedKeys.Coming_GP.IsYes(store));
        SavedKeys.Coming_GP.SetYes(store);
        Assert.Equal("Yes", store.GetString("Coming_GP"));
        Assert.True(SavedKeys.Coming_GP.IsYes(store));
        // Coming_GP1 is a key of its own, so setting Coming_GP must leave it unset.
        Assert.False(SavedKeys.Coming_GP1.IsYes(store));

        SavedKeys.Coming_GP.Delete(store);
        Assert.False(SavedKeys.Coming_GP.Exists(store));
        Assert.Equal("", SavedKeys.Coming_GP.Get(store));
        Assert.False(SavedKeys.Coming_GP.IsYes(store));
    }

    [Fact]
    public void Float_key_round_trips_and_falls_back_after_delete()
    {
        var store = new FakeStore();
        SavedKeys.savedMusicVolume.Set(store, 0.25f);
        Assert.Equal(0.25f, SavedKeys.savedMusicVolume.Get(store));
        // savedVolume is untouched by the write to savedMusicVolume and still gives its own
        // default of 0.3; after the delete below, savedMusicVolume goes back to 0.9 rather than to
        // 0.
        Assert.Equal(0.3f, SavedKeys.savedVolume.Get(store));
        SavedKeys.savedMusicVolume.Delete(store);
        Assert.Equal(0.9f, SavedKeys.savedMusicVolume.Get(store));
    }
}
