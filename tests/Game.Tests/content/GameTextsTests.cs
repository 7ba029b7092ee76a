/*
 * Checks the game's texts both as read straight from their files and as served by GameTexts
 * lookups.
 */
using Pawsville.Game.content.data;

namespace Pawsville.Game.Tests.content;

public class GameTextsTests
{
    [Fact]
    public void Every_text_file_reads_with_every_id_once_and_every_language_written()
    {
        var files = GameTexts.Files();
        Assert.NotEmpty(files);
        var texts = GameTexts.Read(files);
        Assert.All(texts, t => Assert.True(t.Value.IsComplete, $"\"{t.Key}\" lacks a language"));
        // The shared table must hold as many texts as a fresh read of the files.
        Assert.Equal(texts.Count, GameTexts.All.Count);
    }

    [Fact]
    public void A_missing_id_is_named_in_the_error()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => GameTexts.Get("no.such.text"));
        Assert.Contains("no.such.text", e.Message);
    }

    [Fact]
    public void Numbered_texts_come_in_order_up_to_the_first_gap()
    {
        var lines = GameTexts.Numbered("street_talk.player");
        Assert.Equal(3, lines.Length);
        Assert.Equal(GameTexts.Get("street_talk.player.1"), lines[0]);
        // Numbering starts at ".1", so an unknown list gives an empty array, where Get would
        // throw.
        Assert.Empty(GameTexts.Numbered("no.such.list"));
    }
}
