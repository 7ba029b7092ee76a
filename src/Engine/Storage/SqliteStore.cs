using Microsoft.Data.Sqlite;
using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Storage;

/// <summary>
/// The store kept in one SQLite file. Every write is committed and synced before the call
/// returns (WAL journal, synchronous=FULL), so a process killed right after a Set keeps the value.
/// A file that turns out to be damaged is moved aside and a fresh store takes its place; the
/// game never stops over it. Calls may come from any thread.
/// </summary>
public sealed class SqliteStore : IStore
{
    private readonly object _gate = new();
    private readonly EngineLog _log;
    private readonly Func<DateTime> _clock;
    private StoreConnection _db;
    private bool _disposed;

    /// <summary>Opens (or creates) the store file at <paramref name="path"/>.</summary>
    public SqliteStore(string path, EngineLog log) : this(path, log, () => DateTime.Now) { }

    internal SqliteStore(string path, EngineLog log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock;
        _db = OpenOrReplace();
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// False when the file could not be used at all (no permission, disk gone) and values are
    /// kept in memory for this session only.
    /// </summary>
    public bool IsPersistent => _db.IsPersistent;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, StoreValueKind.Int, out var value) ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, StoreValueKind.Float, out var value) ? (float)value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StoreValueKind.String, out var value) ? (string)value : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoreValueKind.Int, value);

    public void SetFloat(string key, float value) => Write(key, StoreValueKind.Float, value);

    public void SetString(string key, string value) => Write(key, StoreValueKind.String, value ?? "");

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run("read", key, false, static (db, k) => db.Has(k));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run("delete", key, false, static (db, k) => { db.Delete(k); return true; });
    }

    public void DeleteAll() =>
        Run("delete all", "", false, static (db, _) => { db.DeleteAll(); return true; });

    public IReadOnlyList<StoreEntry> Entries()
    {
        var list = Run<string, List<StoreEntry>>("list", "", [], static (db, _) => db.All());
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _db.Dispose();
        }
    }

    private bool Read(string key, StoreValueKind kind, out object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var found = Run<string, StoreEntry?>("read", key, null, static (db, k) => db.Get(k));
        if (found is { } entry && entry.Kind == kind)
        {
            value = entry.Value;
            return true;
        }
        value = null!;
        return false;
    }

    private void Write(string key, StoreValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run("write", new StoreEntry(key, kind, value), false, static (db, e) => { db.Set(e); return true; });
    }

    /// <summary>
    /// Runs one operation under the lock. Damage found mid-session replaces the file and the
    /// operation is tried once more on the fresh store; any other database failure is logged
    /// and <paramref name="fallback"/> returned, so game code never sees a store exception.
    /// </summary>
    private TResult Run<TState, TResult>(string what, TState state, TResult fallback,
        Func<StoreConnection, TState, TResult> operation)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                return operation(_db, state);
            }
            catch (SqliteException ex) when (StoreConnection.IsDamage(ex))
            {
                _db.Dispose();
                _db = ReplaceDamaged(ex.Message);
            }
            catch (SqliteException ex)
            {
                _log.Error($"Store {what} failed on {FilePath}: {ex.Message}");
                return fallback;
            }

            try
            {
                return operation(_db, state);
            }
            catch (SqliteException ex)
            {
                _log.Error($"Store {what} failed on {FilePath}: {ex.Message}");
                return fallback;
            }
        }
    }

    private StoreConnection OpenOrReplace()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
            return StoreConnection.OpenFile(FilePath, _log);
        }
        catch (StoreDamagedException ex)
        {
            return ReplaceDamaged(ex.Message);
        }
        catch (Exception ex) when (IsOpenFailure(ex))
        {
            return InMemory($"could not be opened: {ex.Message}");
        }
    }

    private StoreConnection ReplaceDamaged(string reason)
    {
        string movedTo;
        try
        {
            movedTo = DamagedStoreFile.MoveAside(FilePath, _clock());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Store file {FilePath} is damaged ({reason}) and could not be moved aside: {ex.Message}");
            return InMemory("is damaged");
        }

        _log.Error($"Store file {FilePath} is damaged ({reason}); kept as {movedTo}, starting a fresh store.");
        try
        {
            return StoreConnection.OpenFile(FilePath, _log);
        }
        catch (Exception ex) when (ex is StoreDamagedException || IsOpenFailure(ex))
        {
            return InMemory($"could not be created: {ex.Message}");
        }
    }

    private static bool IsOpenFailure(Exception ex) =>
        ex is SqliteException or IOException or UnauthorizedAccessException;

    private StoreConnection InMemory(string problem)
    {
        _log.Error($"Store file {FilePath} {problem}; values are kept in memory for this session only.");
        return StoreConnection.OpenMemory();
    }
}
