/*
 * Checks that SqliteStore keeps values across reopening, writes them to disk at once, and carries
 * on when its file is damaged, unusable or opened read-only. Most tests prepare files in a
 * temporary folder, open a store there, and then inspect values, log lines and the files left
 * behind. Open uses a fixed clock so that names of set-aside files are predictable, DamagedBytes
 * makes broken files, and CopyOfFiles takes a snapshot as a killed process would leave it.
 */
using Microsoft.Data.Sqlite;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Engine.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    /// <summary>
    /// Given to the store as its clock. The name of a set-aside file contains this time, so tests
    /// can spell out the full name, and two damages at the same time force a name clash.
    /// </summary>
    private static readonly DateTime DamageTime = new(2026, 12, 23, 3, 15, 0);

    private readonly TempDirectory _dir = new();
    private readonly EngineLog _log = new();
    private readonly MemoryLogSink _sink = new();

    public SqliteStoreTests() => _log.AddSink(_sink);

    private string StorePath => _dir.File("store.db");

    /// <summary>
    /// Uses the same path on each call, so a second Open within a test reads what the first one
    /// left.
    /// </summary>
    private SqliteStore Open() => new(StorePath, _log, () => DamageTime);

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ValuesSurviveCloseAndReopen()
    {
        // The block closes the store before the file is opened again, so the values below must
        // come from disk.
        using (var store = Open())
        {
            store.SetInt("coins", 1250);
            store.SetFloat("volume", 0.7f);
            store.SetString("name", "Biscuit");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        using var reopened = Open();
        Assert.Equal(1250, reopened.GetInt("coins"));
        Assert.Equal(0.7f, reopened.GetFloat("volume"));
        Assert.Equal("Biscuit", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
        Assert.True(reopened.IsPersistent);
        // An ordinary round trip logs nothing.
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void AWriteIsInTheFilesAsSoonAsTheCallReturns()
    {
        using var store = Open();
        store.SetInt("coins", 42);

        // Copy the files while the store is still open, as if the process had been killed now.
        using var copy = CopyOfFiles();
        // Reads the copy while the first store is still open, so the value can't depend on work
        // done at closing.
        using (var recovered = new SqliteStore(copy.File("store.db"), _log))
            Assert.Equal(42, recovered.GetInt("coins"));
        // The journal mode is kept in the database file itself, so a new connection to the copy
        // can read it.
        Assert.Equal("wal", JournalMode(copy.File("store.db")));
    }

    public static TheoryData<string> Damage => ["garbage", "text", "truncated", "bad pages"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsKeptAsideAndAFreshStoreStarts(string damage)
    {
        // Held on to so that the set-aside file can be compared byte for byte further down.
        var bytes = DamagedBytes(damage);
        File.WriteAllBytes(StorePath, bytes);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            // Zero is the default for a missing key: nothing is salvaged from the damaged file.
            Assert.Equal(0, store.GetInt("coins"));
            store.SetInt("coins", 5);
            Assert.Equal(5, store.GetInt("coins"));
        }

        var kept = _dir.File("store.db.damaged-20261223-031500");
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("damaged") && e.Line.Contains(kept));

        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("coins"));
        // The one line is from the first opening; the fresh file opens without a further message.
        Assert.Single(_sink.Lines);
    }

    [Fact]
    public void DamageFoundMidSessionReplacesTheFileWithEverythingTheSessionHeld()
    {
        using var store = Open();
        for (var i = 0; i < 200; i++) store.SetString($"key{i}", new string('x', 100));

        // Another program scribbles over all three files while the game runs.
        var noise = new byte[64 * 1024];
        // A fixed seed gives the same noise in each run.
        new Random(3).NextBytes(noise);
        File.WriteAllBytes(StorePath, noise);
        File.WriteAllBytes(StorePath + "-wal", noise);
        if (File.Exists(StorePath + "-shm"))
        {
            // The store still has this file open, so it is shared for reading and writing. It is
            // overwritten in place with zeros, keeping its length.
            using var shm = new FileStream(StorePath + "-shm", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            shm.Write(new byte[shm.Length]);
        }

        // The first store call after the scribbling, and the one that has to cope with the damage
        // without losing its own value.
        store.SetInt("coins", 77);

        Assert.Equal(77, store.GetInt("coins"));
        Assert.True(File.Exists(_dir.File("store.db.damaged-20261223-031500")));
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("damaged"));

        // The fresh file holds what the session had, not only the write that found the damage.
        using var copy = CopyOfFiles();
        using var recovered = new SqliteStore(copy.File("store.db"), new EngineLog());
        // 200 keys from the loop plus coins. A store that saved only the latest write would hold
        // 1.
        Assert.Equal(201, recovered.Entries().Count);
        Assert.Equal(77, recovered.GetInt("coins"));
        Assert.Equal(new string('x', 100), recovered.GetString("key199"));
    }

    [Fact]
    public void CompanionFilesMoveAlongAndRepeatedDamageGetsANewName()
    {
        var noise = DamagedBytes("garbage");
        File.WriteAllBytes(StorePath, noise);
        File.WriteAllBytes(StorePath + "-wal", noise[..1000]);
        // Opening is enough to set the files aside; no read or write is needed.
        Open().Dispose();

        File.WriteAllBytes(StorePath, noise);
        // The clock has not moved, so the plain name is already taken and the store must add -1.
        Open().Dispose();

        Assert.Equal(noise, File.ReadAllBytes(_dir.File("store.db.damaged-20261223-031500")));
        // The journal keeps its suffix behind the new name, so it still pairs with its database
        // under SQLite's naming.
        Assert.Equal(noise[..1000], File.ReadAllBytes(_dir.File("store.db.damaged-20261223-031500-wal")));
        Assert.Equal(noise, File.ReadAllBytes(_dir.File("store.db.damaged-20261223-031500-1")));
        // One line for each damaged opening; the journal that moved along adds no line of its own.
        Assert.Equal(2, _sink.Count("damaged"));
    }

    [Theory]
    [InlineData("store path is a folder")]
    [InlineData("parent folder is a file")]
    public void AnUnusablePathFallsBackToMemoryForTheSession(string problem)
    {
        string path;
        if (problem == "store path is a folder")
        {
            path = StorePath;
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(_dir.File("data"), "not a folder");
            // The parent is a plain file, so neither the folder nor the database can be created
            // there.
            path = Path.Combine(_dir.File("data"), "store.db");
        }

        using var store = new SqliteStore(path, _log);
        store.SetString("name", "Biscuit");

        Assert.False(store.IsPersistent);
        Assert.Equal("Biscuit", store.GetString("name"));
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("memory"));
        // A path that can't be used is not damage, so nothing may be renamed.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*damaged*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AReadOnlyStoreShowsSavedProgressAndNeverTouchesTheFile()
    {
        using (var store = Open()) store.SetInt("coins", 1250);
        // The snapshot is taken once the writing store has closed, so any later difference comes
        // from the read-only one.
        var before = File.ReadAllBytes(StorePath);
        var files = Directory.GetFiles(_dir.Path).Order().ToArray();

        using (var store = new SqliteStore(StorePath, _log, readOnly: true))
        {
            Assert.Equal(1250, store.GetInt("coins"));
            store.SetInt("coins", 1350);
            // Clears only what this session sees: the file must still hold coins, as the byte
            // comparison below shows.
            store.DeleteAll();
            store.SetString("name", "Biscuit");
            Assert.Equal("Biscuit", store.GetString("name"));
            Assert.False(store.SavesProgress);
        }

        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // The list of names must match too, so no journal or other helper file may stay behind.
        Assert.Equal(files, Directory.GetFiles(_dir.Path).Order().ToArray());
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void AReadOnlyStoreSeesWritesStillInTheJournalOfAKilledRun()
    {
        // Stays open for the whole test, because closing could fold the journal into the main file
        // and leave nothing to find there.
        using var killed = Open();
        killed.SetInt("coins", 1250);
        var wal = File.ReadAllBytes(StorePath + "-wal");
        Assert.NotEmpty(wal);

        using var store = new SqliteStore(StorePath, _log, readOnly: true);

        Assert.Equal(1250, store.GetInt("coins"));
        // Reading through the journal must not merge or shorten it.
        Assert.Equal(wal, File.ReadAllBytes(StorePath + "-wal"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    public void AReadOnlyStoreWithoutAReadableFileStartsFromDefaultsAndLeavesTheFolderAlone(string state)
    {
        if (state == "garbage") File.WriteAllBytes(StorePath, DamagedBytes("garbage"));
        // Empty in the missing case, so the later comparison also proves that no store file was
        // created.
        var files = Directory.GetFiles(_dir.Path).Order().ToArray();

        using (var store = new SqliteStore(StorePath, _log, readOnly: true))
        {
            Assert.Equal(0, store.GetInt("coins"));
            store.SetInt("coins", 5);
            Assert.Equal(5, store.GetInt("coins"));
        }

        Assert.Equal(files, Directory.GetFiles(_dir.Path).Order().ToArray());
        // An unreadable file is reported once; a missing one is normal and stays silent.
        Assert.Equal(state == "garbage" ? 1 : 0, _sink.Count("could not be read"));
    }

    /// <summary>
    /// Copies the database and, if present, its journal, where recent writes may still be. The -shm
    /// file is left out because SQLite can rebuild it from the journal. The caller disposes the
    /// returned folder.
    /// </summary>
    private TempDirectory CopyOfFiles()
    {
        var copy = new TempDirectory();
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(StorePath + suffix)) File.Copy(StorePath + suffix, copy.File("store.db" + suffix));
        }
        return copy;
    }

    /// <summary>
    /// Asks SQLite to move the whole journal into the main file and cut the journal to zero length.
    /// Returns false when another connection blocked that, so the caller can try again. Pooling is
    /// off so that disposing really closes the file.
    /// </summary>
    private static bool FoldJournal(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using (var timeout = connection.CreateCommand())
        {
            // Waits up to 10 seconds for a lock before giving up.
            timeout.CommandText = "PRAGMA busy_timeout=10000;";
            timeout.ExecuteNonQuery();
        }
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        using var result = checkpoint.ExecuteReader();
        return result.Read() && result.GetInt32(0) == 0; // first column: 1 when the checkpoint was blocked
    }

    /// <summary>
    /// The first two kinds were never databases and return at once. The others start from a real
    /// store: "truncated" cuts it short, and any other name gets the bad pages.
    /// </summary>
    private byte[] DamagedBytes(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var random = new byte[8192];
                new Random(7).NextBytes(random);
                return random;
            case "text":
                return "coins=1250\nname=Biscuit\n"u8.ToArray();
        }

        using var source = new TempDirectory();
        var path = source.File("good.db");
        using (var store = new SqliteStore(path, new EngineLog()))
        {
            // 2000 rows of 100 characters give over 200,000 bytes, enough for the file to span
            // many pages.
            for (var i = 0; i < 2000; i++) store.SetString($"key{i:D5}", new string('x', 100));
        }
        // The store merges its journal in the background, so the main file alone may still lack rows
        // when it closes; fold the journal in first, so the damage always lands on the same bytes.
        // A checkpoint that meets the store's own background merge reports itself busy instead of
        // failing, so it is repeated until it says it folded everything in.
        for (var attempt = 0; !FoldJournal(path); attempt++)
        {
            // Attempts count from 0, so the 101st failure throws, after 100 pauses of 20 ms.
            if (attempt == 100) throw new InvalidOperationException("The journal of the fixture store could not be folded in.");
            Thread.Sleep(20);
        }
        var good = File.ReadAllBytes(path);
        // Keeps a third of the file plus 100 bytes: 300,000 bytes would become 100,100. The start
        // stays valid while later pages are missing.
        if (damage == "truncated") return good[..(good.Length / 3 + 100)];
        // Leaves the first 4096 bytes alone, so the file still begins as a proper SQLite database.
        // After that every seventh byte changes, since XOR with a non-zero value always alters it.
        for (var i = 4096; i < good.Length; i += 7) good[i] ^= 0x5A;
        return good;
    }

    private static string? JournalMode(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        return command.ExecuteScalar() as string;
    }
}
