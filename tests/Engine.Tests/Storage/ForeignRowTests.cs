/*
 * Puts one odd row into a store file with StoreFixtures.WriteWithRow, opens a SqliteStore on it,
 * and checks that the good row beside it still reads. The log sink is attached in the constructor,
 * before a store opens, because the warning may come during opening. xUnit makes a new instance
 * for each case, so cases share neither folder nor log.
 */
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Engine.Tests.Storage;

/// <summary>Rows another program left in the store file: each reads as absent, is logged once, and never breaks the store.</summary>
public sealed class ForeignRowTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly EngineLog _log = new();
    private readonly MemoryLogSink _sink = new();

    public ForeignRowTests() => _log.AddSink(_sink);

    public void Dispose() => _dir.Dispose();

    private string StorePath => _dir.File("store.db");

    /// <summary>
    /// Columns are a label, then the row's key, kind and value. The labels give kind 0 as int, 1 as
    /// float and 2 as string. The value 1L &lt;&lt; 40 is a valid integer for SQLite but does not
    /// fit an int, and the last text is one character over the limit.
    /// </summary>
    public static TheoryData<string, string?, long?, object?> Rows => new()
    {
        { "NULL kind", "lang", null, 2L },
        { "unknown kind", "lang", 7L, 2L },
        { "text under the int kind", "lang", 0L, "two" },
        { "real under the int kind", "lang", 0L, 2.5 },
        { "int beyond 32 bits", "lang", 0L, 1L << 40 },
        { "text under the float kind", "lang", 1L, "loud" },
        { "int under the string kind", "lang", 2L, 2L },
        { "bytes under the string kind", "lang", 2L, new byte[] { 0, 1, 2, 0xFF } },
        { "NULL value", "lang", 0L, null },
        { "NULL key", null, 0L, 2L },
        { "huge text", "lang", 2L, new string('z', SqliteStore.MaxValueLength + 1) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AForeignRowReadsAsTheDefaultAndTheRestOfTheStoreStands(string fault, string? key, long? kind, object? value)
    {
        StoreFixtures.WriteWithRow(StorePath, key, kind, value);

        using (var store = new SqliteStore(StorePath, _log))
        {
            Assert.True(store.IsPersistent, fault);
            Assert.Equal(1250, store.GetInt("coins"));
            Assert.Equal(9, store.GetInt("lang", 9));
            // The same key is read as each type, so the row must count as absent whichever getter
            // is used.
            Assert.Equal(9f, store.GetFloat("lang", 9f));
            Assert.Equal("d", store.GetString("lang", "d"));
            Assert.False(store.HasKey("lang"));
            Assert.Equal(["coins"], store.Entries().Select(e => e.Key));
            Assert.Single(store.ForeignRows());
            // Still one line after all the reads above, so reading does not log the row again.
            Assert.Equal(1, _sink.Count("was not written by this store"));

            // A foreign row must not block its key: this write has to work now and survive the
            // reopening below.
            store.SetInt("lang", 3);
            Assert.Equal(3, store.GetInt("lang"));
        }

        // A foreign row is not damage, so the file must not have been set aside.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*damaged*"));
        using var reopened = new SqliteStore(StorePath, _log);
        Assert.Equal(1250, reopened.GetInt("coins"));
        Assert.Equal(3, reopened.GetInt("lang"));
    }

    [Fact]
    public void AForeignKeyCannotWriteLogLines()
    {
        // The key holds a real line break, and kind 7 makes the row foreign so that its key gets
        // logged.
        StoreFixtures.WriteWithRow(StorePath, "lang\nERROR forged line", 7L, 1L);

        using var store = new SqliteStore(StorePath, _log);

        var line = Assert.Single(_sink.Lines, l => l.Contains("was not written by this store"));
        // The log must show the break as a backslash and an n, which keeps the key within a single
        // line.
        Assert.Contains("lang\\nERROR forged line", line);
        Assert.DoesNotContain(_sink.Lines, l => l.StartsWith("ERROR forged line"));
    }
}
