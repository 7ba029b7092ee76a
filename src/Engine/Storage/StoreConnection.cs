using Microsoft.Data.Sqlite;
using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Storage;

/// <summary>
/// One open store database with its prepared commands. Not thread-safe: <see cref="SqliteStore"/>
/// serialises every call. Floats are kept as their 32-bit pattern in an INTEGER so that every
/// value, NaN and -0 included, reads back bit for bit.
/// </summary>
internal sealed class StoreConnection : IDisposable
{
    private const int SqliteError = 1, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private const string Schema =
        """
        CREATE TABLE IF NOT EXISTS entries (
            "key"   TEXT NOT NULL PRIMARY KEY COLLATE BINARY,
            "kind"  INTEGER NOT NULL,
            "value"
        ) WITHOUT ROWID;
        """;

    private readonly SqliteConnection _connection;
    private readonly bool _ownsConnection;
    private readonly SqliteCommand _set, _delete, _deleteAll, _all;
    private readonly SqliteParameter _setKey, _setKind, _setValue, _deleteKey, _allLimit, _allCut;

    private StoreConnection(SqliteConnection connection, bool persistent, bool readOnly = false)
    {
        _connection = connection;
        IsPersistent = persistent;
        _ownsConnection = !readOnly;
        (_delete, _deleteKey) = Prepare("""DELETE FROM entries WHERE "key" = $key""");
        (_set, _setKey) = Prepare(
            """
            INSERT INTO entries ("key", "kind", "value") VALUES ($key, $kind, $value)
            ON CONFLICT ("key") DO UPDATE SET "kind" = excluded."kind", "value" = excluded."value"
            """);
        _setKind = _set.Parameters.Add("$kind", SqliteType.Integer);
        _setValue = _set.Parameters.Add("$value", SqliteType.Integer);
        _deleteAll = Command("DELETE FROM entries");
        _all = Command(
            """
            SELECT "key", "kind", CASE WHEN length("value") > $limit THEN NULL ELSE "value" END,
                   typeof("value"), length("value"), substr(CAST("value" AS TEXT), 1, $cut)
            FROM entries
            """);
        _allLimit = _all.Parameters.Add("$limit", SqliteType.Integer);
        _allCut = _all.Parameters.Add("$cut", SqliteType.Integer);
        // Read-only use prepares only the reading command: a foreign table need not accept our writes.
        foreach (var command in readOnly ? [_all] : new[] { _delete, _set, _deleteAll, _all }) command.Prepare();
    }

    public bool IsPersistent { get; }

    /// <summary>
    /// Opens the file, checks that it is a sound store and switches on WAL.
    /// Throws <see cref="StoreDamagedException"/> when the file is not usable as a store, and
    /// <see cref="SqliteException"/> for other failures (no permission, disk errors).
    /// </summary>
    public static StoreConnection OpenFile(string path, EngineLog log)
    {
        CheckHeader(path);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new StoreDamagedException($"integrity check: {check}");
            var mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                log.Warn($"Store file {path} could not use WAL (journal mode {mode}); writes stay durable but slower.");
            // In WAL mode NORMAL still puts every commit into the -wal file before the call returns, so a
            // killed process loses nothing; only a power cut can lose the last commits.
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            // Merging the journal into the file syncs the disk; SqliteStore does it off the caller's thread.
            Scalar(connection, "PRAGMA wal_autocheckpoint=0");
            Scalar(connection, Schema);
            return new StoreConnection(connection, persistent: true);
        }
        catch (SqliteException ex) when (IsDamage(ex) || ex.SqliteErrorCode == SqliteError)
        {
            // SQLITE_ERROR here means the file holds some other database whose tables do not fit.
            connection.Dispose();
            throw new StoreDamagedException(ex.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Rejects a non-empty file that does not start like a database before SQLite opens it:
    /// SQLite would otherwise adopt and then delete a -wal file lying next to it.
    /// </summary>
    private static void CheckHeader(string path)
    {
        if (!File.Exists(path)) return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0) return;
        Span<byte> header = stackalloc byte[16];
        if (file.Length < 100 || file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.SequenceEqual("SQLite format 3\0"u8))
            throw new StoreDamagedException("file is not a database");
    }

    /// <summary>
    /// Reads every row of a store file without writing anything next to it (no journal, no -shm),
    /// for a data folder the game may not write to. Throws <see cref="StoreDamagedException"/> for
    /// a file that cannot be read as a store, <see cref="SqliteException"/> for other failures.
    /// </summary>
    public static List<StoreRow> ReadRowsWithoutWriting(string path, int maxValueLength, int rawTextLength)
    {
        CheckHeader(path);
        var wal = new FileInfo(path + "-wal");
        if (!wal.Exists || wal.Length == 0) return ReadRowsWithoutWriting(path, immutable: true, maxValueLength, rawTextLength);

        // Writes of a run that was killed still sit in the -wal file: read a copy of both files
        // elsewhere, where SQLite may merge them, so the folder itself stays untouched.
        DirectoryInfo? copy = null;
        try
        {
            copy = Directory.CreateTempSubdirectory("pawsville-store-");
            var target = Path.Combine(copy.FullName, "store.db");
            File.Copy(path, target);
            File.Copy(wal.FullName, target + "-wal");
            return ReadRowsWithoutWriting(target, immutable: false, maxValueLength, rawTextLength);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ReadRowsWithoutWriting(path, immutable: true, maxValueLength, rawTextLength);
        }
        finally
        {
            try { copy?.Delete(recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* temp files; the system cleans them */ }
        }
    }

    private static List<StoreRow> ReadRowsWithoutWriting(string path, bool immutable, int maxValueLength, int rawTextLength)
    {
        var source = immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path;
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = immutable ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        using var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'") is 0L) return [];
            using var db = new StoreConnection(connection, persistent: false, readOnly: true);
            return db.ReadRows(maxValueLength, rawTextLength);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            throw new StoreDamagedException(ex.Message);
        }
    }

    /// <summary>True for the failures that mean the file's content is broken.</summary>
    public static bool IsDamage(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    public void Set(StoreEntry entry)
    {
        _setKey.Value = entry.Key;
        _setKind.Value = (long)entry.Kind;
        (_setValue.SqliteType, _setValue.Value) = entry.Value switch
        {
            int i => (SqliteType.Integer, (object)(long)i),
            float f => (SqliteType.Integer, (long)BitConverter.SingleToInt32Bits(f)),
            string s => (SqliteType.Text, s),
            _ => throw new ArgumentException($"Unsupported store value {entry.Value.GetType()}"),
        };
        _set.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    /// <summary>
    /// Merges the journal of the store at <paramref name="path"/> into its main file through a
    /// connection of its own, without holding up the store's writes (they go on into the journal).
    /// </summary>
    public static void Checkpoint(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        Scalar(connection, "PRAGMA wal_checkpoint(PASSIVE)");
    }

    /// <summary>
    /// Every row of the file, each decoded or marked with what is wrong with it. Values longer than
    /// <paramref name="maxValueLength"/> are not loaded whole (a row like that was not written by the game).
    /// </summary>
    public List<StoreRow> ReadRows(int maxValueLength, int rawTextLength)
    {
        var list = new List<StoreRow>();
        _allLimit.Value = (long)maxValueLength;
        _allCut.Value = (long)rawTextLength;
        using var reader = _all.ExecuteReader();
        while (reader.Read()) list.Add(DecodeRow(reader, maxValueLength));
        return list;
    }

    public void Dispose()
    {
        foreach (var command in new[] { _delete, _set, _deleteAll, _all }) command.Dispose();
        if (_ownsConnection) _connection.Dispose();
    }

    /// <summary>Turns a row into an entry; a row of a shape the store never writes keeps its problem instead.</summary>
    private static StoreRow DecodeRow(SqliteDataReader reader, int maxValueLength)
    {
        // Columns: key, kind, value (absent when too long), typeof(value), length(value), value cut for display.
        string? key = reader.IsDBNull(0) ? null : reader.GetValue(0)?.ToString();
        string type = reader.GetString(3);
        long length = reader.IsDBNull(4) ? 0 : reader.GetInt64(4);
        string raw = reader.IsDBNull(5) ? "" : reader.GetValue(5)?.ToString() ?? "";
        StoreRow Foreign(string problem) => new(key, null, problem, raw, length);

        if (key is null) return Foreign("the key is NULL");
        if (reader.IsDBNull(1) || reader.GetFieldType(1) != typeof(long)) return Foreign("the kind is not a number");
        if (length > maxValueLength) return Foreign($"the value is {length} characters long");
        if (reader.IsDBNull(2)) return Foreign("the value is NULL");
        long kind = reader.GetInt64(1);
        bool isInteger = type == "integer";
        StoreEntry? entry = kind switch
        {
            (long)StoreValueKind.Int when isInteger && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var i =>
                new StoreEntry(key, StoreValueKind.Int, (int)i),
            (long)StoreValueKind.Float when isInteger && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var bits =>
                new StoreEntry(key, StoreValueKind.Float, BitConverter.Int32BitsToSingle((int)bits)),
            (long)StoreValueKind.String when type == "text" => new StoreEntry(key, StoreValueKind.String, reader.GetString(2)),
            _ => null,
        };
        return entry is null ? Foreign($"kind {kind} with a value of type {type}") : new StoreRow(key, entry, "", raw, length);
    }

    private (SqliteCommand, SqliteParameter) Prepare(string sql)
    {
        var command = Command(sql);
        var key = command.Parameters.Add("$key", SqliteType.Text);
        return (command, key);
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
