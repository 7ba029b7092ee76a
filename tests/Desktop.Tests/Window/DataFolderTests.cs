/*
 * Runs the program as a child process on data folders prepared under one temporary root, and
 * judges it by exit code, output and the files left behind. Two tests take the file contents
 * before and after the run and expect them to be equal. The third fills a database with odd rows
 * through plain SQL and reads the printout back as JSON. Content has to be written before a folder
 * is made read-only, and Dispose restores the permissions before it deletes.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>The program on data folders it cannot write, and its store printout of damaged rows.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Applies to one child process. When it is exceeded, ProgramRun.Run kills the process tree and
    /// throws with the output gathered so far, so a hang fails the test.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);
    private readonly string _root = Directory.CreateTempSubdirectory("pawsville-data-").FullName;

    public void Dispose()
    {
        // Sets mode 755 again on the folders below the root. Removing a file needs write
        // permission on the folder that holds it, so the delete would fail on a folder left at
        // 555.
        foreach (var dir in Directory.GetDirectories(_root, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(dir, (UnixFileMode)0b111_101_101);
        Directory.Delete(_root, recursive: true);
    }

    private static string ScriptPath()
    {
        // Walks up from the test binaries to the drive's root, so the result does not depend on
        // the current directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "scripts", "play-level-1.txt");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("tests/scripts/play-level-1.txt was not found above the test folder.");
    }

    /// <summary>
    /// Maps each file's path to its bytes, for a single file or a whole tree. Added, removed and
    /// changed files all make two snapshots differ; empty folders leave no trace in it. The path
    /// must exist, or GetFiles throws.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string path) =>
        File.Exists(path)
            ? new() { [path] = File.ReadAllBytes(path) }
            : Directory.GetFiles(path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

    [Theory]
    [InlineData("read-only folder")]
    [InlineData("file as folder")]
    [InlineData("folder under a file")]
    public void The_game_plays_level_one_on_a_data_folder_it_cannot_write_and_leaves_it_alone(string kind)
    {
        var folder = Path.Combine(_root, "data");
        switch (kind)
        {
            case "read-only folder":
                Directory.CreateDirectory(folder);
                // Mode 555: the folder can be listed and entered, but no file can be created in
                // it. It is empty here, so its snapshot has no entries and must still have none
                // after the run.
                File.SetUnixFileMode(folder, (UnixFileMode)0b101_101_101);
                break;
            case "file as folder":
                File.WriteAllText(folder, "not a folder");
                break;
            // The parent of the data folder is a regular file, so the folder does not exist and
            // cannot be created either.
            default:
                File.WriteAllText(Path.Combine(_root, "file"), "not a folder");
                folder = Path.Combine(_root, "file", "data");
                break;
        }
        // In the last case the data folder does not exist, so the snapshot falls back to the root,
        // which holds the blocking file.
        var before = Snapshot(File.Exists(folder) || Directory.Exists(folder) ? folder : _root);

        // Root may write to a read-only folder regardless of its mode, so a run as root has to
        // give up that right or the first case would prove nothing.
        var run = ProgramRun.Run(null, Limit, honourFilePermissions: true,
            "--headless", "--fixed-step", "--data-dir", folder, "--script", ScriptPath());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Script finished", run.Output);
        // Exactly one line may start with this notice: repeating it for each failed save would
        // fail here just as leaving it out would.
        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("Progress will not be saved this session"));
        Assert.Contains("told the player that progress will not be saved", run.Output);
        Assert.Equal(before, Snapshot(File.Exists(folder) || Directory.Exists(folder) ? folder : _root));
    }

    [Fact]
    public void A_read_only_folder_still_shows_the_saved_progress()
    {
        var folder = Path.Combine(_root, "saved");
        Directory.CreateDirectory(folder);
        // The store is disposed at the end of this block, before the folder turns read-only and
        // the snapshot is taken, so the test's own connection cannot change files afterwards.
        using (var store = new SqliteStore(Path.Combine(folder, "store.db"), new EngineLog()))
        {
            store.SetInt("total_coins", 1250);
            store.SetString("Coming_GP", "Yes");
        }
        File.SetUnixFileMode(folder, (UnixFileMode)0b101_101_101);
        var before = Snapshot(folder);

        var run = ProgramRun.Run(null, Limit, honourFilePermissions: true, "--print-store", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("""{"key":"total_coins","type":"int","value":1250}""", run.Output);
        Assert.Contains("""{"key":"Coming_GP","type":"string","value":"Yes"}""", run.Output);
        Assert.Equal(before, Snapshot(folder));
    }

    [Fact]
    public void The_store_printout_shows_every_row_it_can_read_one_json_line_each_with_long_values_cut()
    {
        var folder = Path.Combine(_root, "odd");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "store.db");
        // With pooling off, disposing the connection really closes the database file instead of
        // keeping it open while the child process reads it.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value column has no declared type, so SQLite keeps numbers, text and blobs as
            // they are given. A TEXT primary key also accepts NULL in SQLite, which makes the row
            // without a key possible.
            command.CommandText =
                """
                CREATE TABLE entries ("key" TEXT PRIMARY KEY, "kind" INTEGER, "value");
                INSERT INTO entries VALUES ('total_coins', 0, 1250);
                INSERT INTO entries VALUES ('long', 2, $long);
                INSERT INTO entries VALUES ('huge', 2, $huge);
                INSERT INTO entries VALUES (NULL, 0, 5);
                INSERT INTO entries VALUES ('lang', 7, 'two');
                INSERT INTO entries VALUES ('line' || char(10) || 'break', 2, 'a' || char(13) || char(10) || 'b');
                INSERT INTO entries VALUES ('blob', 2, x'00FF10');
                INSERT INTO entries VALUES ('volume', 1, $nan);
                """;
            command.Parameters.AddWithValue("$long", new string('x', 5000));
            command.Parameters.AddWithValue("$huge", new string('z', SqliteStore.MaxValueLength + 10));
            // A float is stored as the integer that has the same 32 bits, so NaN goes in as a
            // whole number. JSON has no number for it, hence the text "NaN" expected below.
            command.Parameters.AddWithValue("$nan", (long)BitConverter.SingleToInt32Bits(float.NaN));
            command.ExecuteNonQuery();
        }

        var run = ProgramRun.Run(null, Limit, "--print-store", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        // Other output is skipped by its first character. Each remaining line must parse by
        // itself, so a raw line break from a key or value inside an object would make Parse throw.
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith('{'))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // One line for each of the eight inserted rows, the unreadable ones included.
        Assert.Equal(8, lines.Count);
        // A null argument finds the row whose key is JSON null. Single throws when no row or more
        // than one matches, so each lookup also checks that the key is printed once.
        JsonElement Row(string? key) => lines.Single(l => l.GetProperty("key").ValueKind == JsonValueKind.Null ? key is null : l.GetProperty("key").GetString() == key);

        Assert.Equal(1250, Row("total_coins").GetProperty("value").GetInt32());
        // The printed value stops at 1000 characters, while "length" still reports all 5000 and
        // "cut" marks the difference.
        Assert.Equal(1000, Row("long").GetProperty("value").GetString()!.Length);
        Assert.Equal(5000, Row("long").GetProperty("length").GetInt64());
        Assert.True(Row("long").GetProperty("cut").GetBoolean());
        Assert.Equal("unreadable", Row("huge").GetProperty("type").GetString());
        Assert.True(Row("huge").GetProperty("cut").GetBoolean());
        Assert.Equal("unreadable", Row(null).GetProperty("type").GetString());
        Assert.Equal("unreadable", Row("lang").GetProperty("type").GetString());
        Assert.Equal("a\r\nb", Row("line\nbreak").GetProperty("value").GetString());
        Assert.Equal("unreadable", Row("blob").GetProperty("type").GetString());
        Assert.Equal("NaN", Row("volume").GetProperty("value").GetString());
        Assert.True(run.Output.Length < 200_000, "the printout holds the huge value whole");
    }
}
