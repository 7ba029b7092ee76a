using System.Globalization;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Game;

/// <summary>
/// Integer keys built from a literal prefix and two numbers written back to back with no
/// separator ("unlock_accessory", category 1, item 3 give "unlock_accessory13"). Without a
/// separator only single digits are unambiguous (1 and 12 would share a key with 11 and 2), so
/// both numbers must be 0 to 9; anything else is refused rather than silently sharing another
/// item's saved value.
/// </summary>
public sealed class IntKeyPairFamily
{
    public const int MaxPart = 9;

    private readonly IntKey?[] _cache = new IntKey?[(MaxPart + 1) * (MaxPart + 1)];

    public IntKeyPairFamily(string prefix, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        Prefix = prefix;
        Default = defaultValue;
    }

    public string Prefix { get; }

    /// <summary>The value every key of the family reads when absent.</summary>
    public int Default { get; }

    /// <summary>The key text for the pair.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A number outside 0 to 9.</exception>
    public string NameFor(int first, int second)
    {
        CheckPart(first, nameof(first));
        CheckPart(second, nameof(second));
        return Prefix + first.ToString(CultureInfo.InvariantCulture) + second.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The key for the pair, for callers that checked <see cref="IsValid"/>; game code uses the reading and saving operations, which never throw.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A number outside 0 to 9.</exception>
    public IntKey For(int first, int second)
    {
        CheckPart(first, nameof(first));
        CheckPart(second, nameof(second));
        return _cache[first * (MaxPart + 1) + second] ??= new IntKey(NameFor(first, second), Default);
    }

    /// <summary>Whether the pair has a key of its own (both numbers 0 to 9).</summary>
    public static bool IsValid(int first, int second) => first is >= 0 and <= MaxPart && second is >= 0 and <= MaxPart;

    /// <summary>
    /// The saved value of the pair. A pair that cannot have a key of its own reads as
    /// <see cref="Default"/> (locked) and logs why; it never throws. Game code reads pairs this way.
    /// </summary>
    public int Get(IStore store, EngineLog log, int first, int second)
    {
        if (IsValid(first, second)) return For(first, second).Get(store);
        log.Warn($"{Prefix}: pair ({first}, {second}) has no key of its own (both numbers must be 0 to 9); it reads as {Default}.");
        return Default;
    }

    /// <summary>Saves the pair's value; a pair that cannot have a key of its own is refused with a log line (false), the store untouched.</summary>
    public bool Set(IStore store, EngineLog log, int first, int second, int value)
    {
        if (IsValid(first, second))
        {
            For(first, second).Set(store, value);
            return true;
        }
        log.Warn($"{Prefix}: pair ({first}, {second}) has no key of its own (both numbers must be 0 to 9); nothing is saved.");
        return false;
    }

    private static void CheckPart(int value, string paramName)
    {
        if (value is < 0 or > MaxPart)
            throw new ArgumentOutOfRangeException(paramName, value, "Built key parts without a separator must be single digits (0 to 9).");
    }

    public override string ToString() => Prefix + "<c><i>";
}
