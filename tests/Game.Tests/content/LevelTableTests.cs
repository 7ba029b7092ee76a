/*
 * Checks the embedded level table and the loader that reads it. The level tests load the real
 * table through LevelTable.Load and compare its modes, levels and texts with values written here,
 * so a change to the data can fail them as well as a change to the code. The last two tests go the
 * other way: they give ContentLoader an unknown file name and LevelTable.Parse a faulty table, and
 * expect an exception that says what is wrong.
 */
using Pawsville.Game.content;
using Pawsville.Game.content.data;

namespace Pawsville.Game.Tests.content;

public class LevelTableTests
{
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 6)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    public void Each_mode_has_its_level_count(int mode, int levels)
    {
        // The table holds modes 1 to 3 only, so 4 and 5 must give a count of 0 rather than throw.
        Assert.Equal(levels, LevelTable.Load().LevelCount(mode));
    }

    [Fact]
    public void Every_level_is_written_in_all_four_languages_and_numbered_in_order()
    {
        var table = LevelTable.Load();
        Assert.Equal([1, 2, 3], table.Modes.Select(m => m.Number));
        foreach (var mode in table.Modes)
        {
            Assert.Equal(Enumerable.Range(1, mode.LevelCount), mode.Levels.Select(l => l.Number));
            foreach (var level in mode.Levels)
            {
                Assert.True(level.Title.IsComplete, $"mode {mode.Number} level {level.Number} title");
                Assert.True(level.Objective.IsComplete, $"mode {mode.Number} level {level.Number} objective");
                // A translation left as the English text is a missed translation (a few short titles,
                // such as "Gol!", legitimately coincide between two languages, but never all four).
                Assert.NotEqual(level.Objective.English, level.Objective.Japanese);
                Assert.NotEqual(level.Objective.English, level.Objective.Indonesian);
                Assert.NotEqual(level.Objective.English, level.Objective.Filipino);
            }
        }
    }

    [Theory]
    [InlineData(1, "Wake the boy and meet the family in the kitchen.")]
    [InlineData(2, "男の子を起こして、キッチンで家族に会おう。")]
    [InlineData(3, "Bangunkan si anak laki-laki dan temui keluarga di dapur.")]
    [InlineData(4, "Gisingin ang batang lalaki at batiin ang pamilya sa kusina.")]
    [InlineData(0, "Wake the boy and meet the family in the kitchen.")]
    public void Objective_is_picked_by_the_language_code(int lang, string expected)
    {
        // Codes 1 to 4 pick English, Japanese, Indonesian and Filipino; 0, which the lang key
        // reads in a fresh store, must fall back to English.
        Assert.Equal(expected, LevelTable.Load().Mode(1)!.Level(1)!.Objective.For(lang));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void Level_outside_the_list_is_null(int number)
    {
        // Mode 1 has levels 1 to 10, so 0 and 11 are the nearest numbers outside it on either
        // side.
        Assert.Null(LevelTable.Load().Mode(1)!.Level(number));
    }

    [Fact]
    public void Every_data_file_is_embedded_and_the_level_table_is_among_them()
    {
        // This also proves the list is not empty; over an empty one the loop below would pass
        // without checking anything.
        Assert.Contains(LevelTable.FileName, ContentLoader.DataFiles);
        foreach (var file in ContentLoader.DataFiles)
            Assert.False(string.IsNullOrWhiteSpace(ContentLoader.ReadText(file)), file);
    }

    [Fact]
    public void A_missing_data_file_names_itself()
    {
        var e = Assert.Throws<FileNotFoundException>(() => ContentLoader.ReadText("no_such_file.json"));
        Assert.Contains("no_such_file.json", e.Message);
    }

    [Fact]
    public void A_table_with_a_gap_in_its_level_numbers_is_refused()
    {
        var text = new LocalizedText { English = "a", Japanese = "b", Indonesian = "c", Filipino = "d" };
        var broken = new LevelTable
        {
            Modes = [new ModeEntry
            {
                Number = 1, Title = text,
                Levels = [new LevelEntry { Number = 1, Title = text, Objective = text }, new LevelEntry { Number = 3, Title = text, Objective = text }],
            }],
        };
        // The second entry stands at position 2 but carries number 3, and the message must give
        // both.
        var e = Assert.Throws<InvalidDataException>(() => LevelTable.Parse(broken));
        Assert.Contains("level 2 is numbered 3", e.Message);
    }
}
