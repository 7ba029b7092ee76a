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
    private readonly SqliteCommand _get, _set, _has, _delete, _deleteAll, _all;
    private readonly SqliteParameter _getKey, _setKey, _setKind, _setValue, _hasKey, _deleteKey;

    private StoreConnection(SqliteConnection connection, bool persistent)
    {
        _connection = connection;
        IsPersistent = persistent;
        (_get, _getKey) = Prepare("""SELECT "kind", "value" FROM entries WHERE "key" = $key""");
        (_has, _hasKey) = Prepare("""SELECT 1 FROM entries WHERE "key" = $key""");
        (_delete, _deleteKey) = Prepare("""DELETE FROM entries WHERE "key" = $key""");
        (_set, _setKey) = Prepare(
            """
            INSERT INTO entries ("key", "kind", "value") VALUES ($key, $kind, $value)
            ON CONFLICT ("key") DO UPDATE SET "kind" = excluded."kind", "value" = excluded."value"
            """);
        _setKind = _set.Parameters.Add("$kind", SqliteType.Integer);
        _setValue = _set.Parameters.Add("$value", SqliteType.Integer);
        _deleteAll = Command("DELETE FROM entries");
        _all = Command("""SELECT "key", "kind", "value" FROM entries""");
        foreach (var command in new[] { _get, _has, _delete, _set, _deleteAll, _all }) command.Prepare();
    }

    public bool IsPersistent { get; }

    /// <summary>
    /// Opens the file, checks that it is a sound store and switches on WAL with full sync.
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
            Scalar(connection, "PRAGMA synchronous=FULL");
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

    /// <summary>A store that lives in memory only, used when no file can be written.</summary>
    public static StoreConnection OpenMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        Scalar(connection, Schema);
        return new StoreConnection(connection, persistent: false);
    }

    /// <summary>True for the failures that mean the file's content is broken.</summary>
    public static bool IsDamage(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    public StoreEntry? Get(string key)
    {
        _getKey.Value = key;
        using var reader = _get.ExecuteReader();
        return reader.Read() ? Decode(key, reader.GetInt64(0), reader, 1) : null;
    }

    public bool Has(string key)
    {
        _hasKey.Value = key;
        using var reader = _has.ExecuteReader();
        return reader.Read();
    }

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

    public List<StoreEntry> All()
    {
        var list = new List<StoreEntry>();
        using var reader = _all.ExecuteReader();
        while (reader.Read())
        {
            if (Decode(reader.GetString(0), reader.GetInt64(1), reader, 2) is { } entry) list.Add(entry);
        }
        return list;
    }

    public void Dispose()
    {
        foreach (var command in new[] { _get, _has, _delete, _set, _deleteAll, _all }) command.Dispose();
        _connection.Dispose();
    }

    /// <summary>Turns a stored row into an entry; rows edited by hand into a shape we never write are skipped.</summary>
    private static StoreEntry? Decode(string key, long kind, SqliteDataReader reader, int column)
    {
        if (reader.IsDBNull(column)) return null;
        var isInteger = reader.GetFieldType(column) == typeof(long);
        switch ((StoreValueKind)kind)
        {
            case StoreValueKind.Int when isInteger:
                var i = reader.GetInt64(column);
                return i is >= int.MinValue and <= int.MaxValue ? new StoreEntry(key, StoreValueKind.Int, (int)i) : null;
            case StoreValueKind.Float when isInteger:
                var bits = reader.GetInt64(column);
                return bits is >= int.MinValue and <= int.MaxValue
                    ? new StoreEntry(key, StoreValueKind.Float, BitConverter.Int32BitsToSingle((int)bits))
                    : null;
            case StoreValueKind.String when reader.GetFieldType(column) == typeof(string):
                return new StoreEntry(key, StoreValueKind.String, reader.GetString(column));
            default:
                return null;
        }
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
