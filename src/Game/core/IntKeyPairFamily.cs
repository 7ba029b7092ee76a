using System.Globalization;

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

    /// <summary>The key for the pair.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A number outside 0 to 9.</exception>
    public IntKey For(int first, int second)
    {
        CheckPart(first, nameof(first));
        CheckPart(second, nameof(second));
        return _cache[first * (MaxPart + 1) + second] ??= new IntKey(NameFor(first, second), Default);
    }

    private static void CheckPart(int value, string paramName)
    {
        if (value is < 0 or > MaxPart)
            throw new ArgumentOutOfRangeException(paramName, value, "Built key parts without a separator must be single digits (0 to 9).");
    }

    public override string ToString() => Prefix + "<c><i>";
}
