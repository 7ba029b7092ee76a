using Pawsville.Engine.Storage;

namespace Pawsville.Game.Tests.core;

/// <summary>
/// A minimal in-memory store for the key definition tests: ordinal keys, and a read under a key
/// that holds another type yields the default, as the real stores do.
/// </summary>
internal sealed class FakeStore : IStore
{
    private readonly SortedDictionary<string, StoreEntry> _entries = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => Read(key, StoreValueKind.Int, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Read(key, StoreValueKind.Float, defaultValue);
    public string GetString(string key, string defaultValue = "") => Read(key, StoreValueKind.String, defaultValue);
    public void SetInt(string key, int value) => _entries[key] = new StoreEntry(key, StoreValueKind.Int, value);
    public void SetFloat(string key, float value) => _entries[key] = new StoreEntry(key, StoreValueKind.Float, value);
    public void SetString(string key, string value) => _entries[key] = new StoreEntry(key, StoreValueKind.String, value);
    public bool HasKey(string key) => _entries.ContainsKey(key);
    public void DeleteKey(string key) => _entries.Remove(key);
    public void DeleteAll() => _entries.Clear();
    public bool SavesProgress => true;
    public IReadOnlyList<StoreEntry> Entries() => _entries.Values.ToList();
    public void Dispose() { }

    private T Read<T>(string key, StoreValueKind kind, T defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == kind ? (T)e.Value : defaultValue;
}
