namespace Pawsville.Services;

/// <summary>
/// One ad request with its text extras (such as "npa", the player's choice about personalized
/// ads). A request serves one load; the SDK refuses a request that was used already.
/// </summary>
public sealed class AdRequest
{
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => _extras;

    /// <summary>Whether a load has taken this request.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>Adds (or replaces) a text extra; returns the request for chaining.</summary>
    public AdRequest AddExtra(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        _extras[key] = value;
        return this;
    }

    /// <summary>Marks the request used; false when it was used before.</summary>
    internal bool TryUse()
    {
        if (IsUsed) return false;
        IsUsed = true;
        return true;
    }

    public override string ToString() =>
        _extras.Count == 0 ? "(no extras)" : string.Join(", ", _extras.Select(e => $"{e.Key}={e.Value}"));
}
