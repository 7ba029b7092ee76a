using System.Globalization;

namespace Pawsville.Game;

/// <summary>
/// Integer keys built from a literal prefix and one number: <see cref="Prefix"/> followed by the
/// number's decimal digits, no separator, no leading zeros, invariant culture ("unlockLevel_mode" and
/// 2 give "unlockLevel_mode2"). Zero gives "0". Negative numbers are not used by the game, but they
/// still build a key of their own ("-" then the digits), just as plain concatenation would, so
/// a stray value never collides with a legal key.
/// </summary>
public sealed class IntKeyFamily
{
    // Built keys for the small numbers the game uses (modes, levels, characters, items), so that
    // repeated reads do not build a new key text each time.
    private const int CachedCount = 64;
    private readonly IntKey?[] _cache = new IntKey?[CachedCount];
    private readonly Func<int, int> _defaultFor;

    /// <summary>A family whose every key reads <paramref name="defaultValue"/> when absent.</summary>
    public IntKeyFamily(string prefix, int defaultValue)
        : this(prefix, _ => defaultValue)
    {
    }

    /// <summary>A family whose default depends on the number.</summary>
    public IntKeyFamily(string prefix, Func<int, int> defaultFor)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentNullException.ThrowIfNull(defaultFor);
        Prefix = prefix;
        _defaultFor = defaultFor;
    }

    public string Prefix { get; }

    /// <summary>The value the key for <paramref name="n"/> reads when absent.</summary>
    public int DefaultFor(int n) => _defaultFor(n);

    /// <summary>The key text for <paramref name="n"/>.</summary>
    public string NameFor(int n) => Prefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key for <paramref name="n"/>.</summary>
    public IntKey For(int n)
    {
        if ((uint)n >= CachedCount) return new IntKey(NameFor(n), DefaultFor(n));
        return _cache[n] ??= new IntKey(NameFor(n), DefaultFor(n));
    }

    public override string ToString() => Prefix + "<n>";
}
