namespace Pawsville.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and texts under case-sensitive keys.
/// A value read under a key that holds another type yields the default. Writes are durable
/// when the call returns.
/// </summary>
public interface IStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// False when values set now will not be there in the next session (the data folder cannot be
    /// written); the game tells the player once.
    /// </summary>
    bool SavesProgress { get; }

    /// <summary>Every stored entry, ordered by key (ordinal), for support tools and tests.</summary>
    IReadOnlyList<StoreEntry> Entries();
}

/// <summary>The type a store entry was written with.</summary>
public enum StoreValueKind { Int, Float, String }

/// <summary>One stored key with its type and value.</summary>
public readonly record struct StoreEntry(string Key, StoreValueKind Kind, object Value);
