using Microsoft.Data.Sqlite;
using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Storage;

/// <summary>
/// The store kept in one SQLite file, with every value also held in memory. Reads are answered
/// from memory; a write changes the memory copy and is committed to the file (WAL journal) before
/// the call returns, so a process killed right after a Set keeps the value. A file that turns out
/// to be damaged is moved aside and a fresh file gets everything the session holds; rows of a
/// shape the store never writes read as absent and are logged once. When the file cannot be
/// written (read-only or unusable data folder, full disk) the values live on in memory for the
/// session. Calls may come from any thread; nothing here throws a database error at its caller.
/// <see cref="OpenInBackground"/> opens the file on a worker thread (beside the window, say): every
/// call waits until the file is open and read, so nothing reads before it and a value set is still
/// in the file when the call returns.
/// </summary>
public sealed class SqliteStore : IStore
{
    /// <summary>Longer values are left in the file unread; the game never writes anything near this.</summary>
    public const int MaxValueLength = 1024 * 1024;

    /// <summary>How much of a foreign value <see cref="ForeignRows"/> keeps for display.</summary>
    public const int RawTextLength = 256;

    private readonly object _gate = new();
    private readonly EngineLog _log;
    private readonly Func<DateTime> _clock;
    private readonly Dictionary<string, StoreEntry> _values = new(StringComparer.Ordinal);
    private readonly List<StoreRow> _foreign = new();
    private StoreConnection? _db;
    private bool _disposed;
    private int _changesSinceCheckpoint;
    private bool _checkpointQueued;
    private volatile Task? _opening;

    /// <summary>Changes after which the journal is merged into the file, on a worker.</summary>
    private const int CheckpointEvery = 500;

    /// <summary>Opens (or creates) the store file at <paramref name="path"/>.</summary>
    public SqliteStore(string path, EngineLog log) : this(path, log, () => DateTime.Now) { }

    /// <summary>
    /// Opens the store at <paramref name="path"/>; with <paramref name="readOnly"/> the file is only
    /// read (when there is one) and never written, moved or created.
    /// </summary>
    public SqliteStore(string path, EngineLog log, bool readOnly) : this(path, log, () => DateTime.Now, readOnly) { }

    internal SqliteStore(string path, EngineLog log, Func<DateTime> clock, bool readOnly = false, bool inBackground = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock;
        if (!inBackground)
        {
            OpenNow(readOnly);
            return;
        }
        // A thread of its own, so a busy thread pool cannot hold the first read back.
        _opening = Task.Factory.StartNew(() => { lock (_gate) OpenNow(readOnly); },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Starts opening (or creating) the store at <paramref name="path"/> on a worker thread and
    /// returns at once; the first call that needs the file waits for it.
    /// </summary>
    public static SqliteStore OpenInBackground(string path, EngineLog log, bool readOnly = false) =>
        new(path, log, () => DateTime.Now, readOnly, inBackground: true);

    private void OpenNow(bool readOnly)
    {
        if (readOnly) LoadWithoutWriting();
        else _db = OpenOrReplace();
    }

    /// <summary>Waits for a background open to finish (at once when it has, or when there was none).</summary>
    private void WaitOpen()
    {
        if (_opening is not { } opening) return;
        opening.GetAwaiter().GetResult();
        _opening = null;
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// False when values are kept in memory for this session only: the file could not be used or
    /// written, or the store was opened read-only.
    /// </summary>
    public bool IsPersistent
    {
        get
        {
            WaitOpen();
            lock (_gate) return _db is { IsPersistent: true };
        }
    }

    public bool SavesProgress => IsPersistent;

    /// <summary>Rows of the file the store did not write itself, as found when it was opened.</summary>
    public IReadOnlyList<StoreRow> ForeignRows()
    {
        WaitOpen();
        lock (_gate) return _foreign.ToList();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreValueKind.Int, out var value) ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreValueKind.Float, out var value) ? (float)value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreValueKind.String, out var value) ? (string)value : defaultValue;

    public void SetInt(string key, int value) => Write(new StoreEntry(Checked(key), StoreValueKind.Int, value));

    public void SetFloat(string key, float value) => Write(new StoreEntry(Checked(key), StoreValueKind.Float, value));

    public void SetString(string key, string value) => Write(new StoreEntry(Checked(key), StoreValueKind.String, value ?? ""));

    public bool HasKey(string key)
    {
        Checked(key);
        WaitOpen();
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        Checked(key);
        WaitOpen();
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _values.Remove(key);
            ToFile("delete", key, static (db, k) => db.Delete(k));
        }
    }

    public void DeleteAll()
    {
        WaitOpen();
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _values.Clear();
            ToFile("delete all", 0, static (db, _) => db.DeleteAll());
        }
    }

    public IReadOnlyList<StoreEntry> Entries()
    {
        List<StoreEntry> list;
        WaitOpen();
        lock (_gate) list = _values.Values.ToList();
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void Dispose()
    {
        WaitOpen();
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _db?.Dispose();
            _db = null;
        }
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private bool TryGet(string key, StoreValueKind kind, out object value)
    {
        Checked(key);
        WaitOpen();
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var entry) && entry.Kind == kind)
            {
                value = entry.Value;
                return true;
            }
        }
        value = null!;
        return false;
    }

    private void Write(StoreEntry entry)
    {
        WaitOpen();
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _values[entry.Key] = entry;
            ToFile("write", entry, static (db, e) => db.Set(e));
        }
    }

    /// <summary>
    /// Carries one change to the file (under the lock). Damage found mid-session replaces the file
    /// and writes everything held in memory into the fresh one; any other failure (disk full, file
    /// gone read-only) is logged once and the session goes on in memory.
    /// </summary>
    private void ToFile<TState>(string what, TState state, Action<StoreConnection, TState> change)
    {
        if (_db is not { IsPersistent: true } db) return;
        try
        {
            change(db, state);
            if (++_changesSinceCheckpoint >= CheckpointEvery && !_checkpointQueued)
            {
                _checkpointQueued = true;
                ThreadPool.UnsafeQueueUserWorkItem(static s => ((SqliteStore)s!).CheckpointNow(), this);
            }
            return;
        }
        catch (SqliteException ex) when (StoreConnection.IsDamage(ex))
        {
            db.Dispose();
            _db = ReplaceDamaged(ex.Message);
        }
        catch (SqliteException ex)
        {
            db.Dispose();
            _db = null;
            _log.Error($"Store {what} failed on {FilePath}: {ex.Message}; progress is kept in memory for this session only.");
            return;
        }
        WriteEverything();
    }

    private void CheckpointNow()
    {
        lock (_gate)
        {
            _checkpointQueued = false;
            _changesSinceCheckpoint = 0;
            if (_disposed || _db is not { IsPersistent: true }) return;
        }
        try
        {
            StoreConnection.Checkpoint(FilePath);
        }
        catch (SqliteException ex)
        {
            // The commits are in the journal already; merging is tried again later.
            _log.Warn($"Store file {FilePath}: merging the journal failed: {ex.Message}");
        }
    }

    private void WriteEverything()
    {
        if (_db is not { IsPersistent: true } db) return;
        try
        {
            foreach (var entry in _values.Values) db.Set(entry);
        }
        catch (SqliteException ex)
        {
            db.Dispose();
            _db = null;
            _log.Error($"Store file {FilePath} could not take the session's values: {ex.Message}; progress is kept in memory for this session only.");
        }
    }

    private StoreConnection? OpenOrReplace()
    {
        StoreConnection db;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
            db = StoreConnection.OpenFile(FilePath, _log);
        }
        catch (StoreDamagedException ex)
        {
            return ReplaceDamaged(ex.Message);
        }
        catch (Exception ex) when (IsOpenFailure(ex))
        {
            return InMemory($"could not be opened: {ex.Message}");
        }

        try
        {
            Load(db.ReadRows(MaxValueLength, RawTextLength));
            return db;
        }
        catch (SqliteException ex) when (StoreConnection.IsDamage(ex))
        {
            db.Dispose();
            _values.Clear();
            _foreign.Clear();
            return ReplaceDamaged(ex.Message);
        }
        catch (SqliteException ex)
        {
            db.Dispose();
            return InMemory($"could not be read: {ex.Message}");
        }
    }

    private void LoadWithoutWriting()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            Load(StoreConnection.ReadRowsWithoutWriting(FilePath, MaxValueLength, RawTextLength));
        }
        catch (Exception ex) when (ex is StoreDamagedException || IsOpenFailure(ex))
        {
            _values.Clear();
            _foreign.Clear();
            _log.Error($"Store file {FilePath} could not be read ({ex.Message}); it is left as it is and the session starts from defaults.");
        }
    }

    /// <summary>Takes the rows into memory; each row of a foreign shape is logged once, here.</summary>
    private void Load(List<StoreRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.Entry is { } entry)
            {
                _values[entry.Key] = entry;
                continue;
            }
            _foreign.Add(row);
            var key = row.Key is null ? "(NULL key)" : "\"" + LogText.Escape(row.Key, 200) + "\"";
            _log.Warn($"Store row {key} was not written by this store ({row.Problem}); it reads as the key's default.");
        }
    }

    private StoreConnection? ReplaceDamaged(string reason)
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

    private StoreConnection? InMemory(string problem)
    {
        _log.Error($"Store file {FilePath} {problem}; values are kept in memory for this session only.");
        return null;
    }
}
