namespace Pawsville.Engine.Storage;

/// <summary>
/// An <see cref="IStore"/> held in a dictionary, for unit tests and tools that need the store's
/// behaviour without a file. Keys are compared ordinally, exactly like the file-backed store.
/// </summary>
public sealed class MemoryStore : IStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, StoreEntry> _entries = new(StringComparer.Ordinal);

    /// <param name="savesProgress">What <see cref="SavesProgress"/> answers: a test of a game that
    /// cannot save passes false; by default the store stands in for one that keeps its values.</param>
    public MemoryStore(bool savesProgress = true) => SavesProgress = savesProgress;

    public bool SavesProgress { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreValueKind.Int, out var value) ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreValueKind.Float, out var value) ? (float)value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreValueKind.String, out var value) ? (string)value : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoreValueKind.Int, value);

    public void SetFloat(string key, float value) => Set(key, StoreValueKind.Float, value);

    public void SetString(string key, string value) => Set(key, StoreValueKind.String, value ?? "");

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _entries.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate) _entries.Clear();
    }

    public IReadOnlyList<StoreEntry> Entries()
    {
        lock (_gate)
        {
            var list = _entries.Values.ToList();
            list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            return list;
        }
    }

    public void Dispose() { }

    private bool TryGet(string key, StoreValueKind kind, out object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var entry) && entry.Kind == kind)
            {
                value = entry.Value;
                return true;
            }
        }
        value = null!;
        return false;
    }

    private void Set(string key, StoreValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _entries[key] = new StoreEntry(key, kind, value);
    }
}
