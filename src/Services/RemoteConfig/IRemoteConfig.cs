namespace Pawsville.Services;

/// <summary>
/// Remote configuration: defaults given by the game, values fetched from outside and activated,
/// read back by key and type. The asynchronous calls answer on the main thread later.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Gives the defaults (bool, integer, decimal or text values); replaces earlier defaults.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values, answering from the last fetch while it is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; true when there were fetched values to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active remote value of the key, else its default, else an empty static value.</summary>
    RemoteValue GetValue(string key);

    /// <summary>The key's value as a bool; a remote text that is not one reads the default instead.</summary>
    bool GetBoolean(string key);

    long GetLong(string key);

    double GetDouble(string key);

    string GetString(string key);

    RemoteConfigInfo Info { get; }
}
