using System.Globalization;

namespace Pawsville.Services;

/// <summary>
/// A remote-configuration value as text, with its source. The typed readings accept
/// true/false/1/0 for booleans, integers (or integral decimals) for longs and invariant-culture
/// decimals for doubles; a text that is none of these reads as the type's empty value.
/// </summary>
public readonly record struct RemoteValue(string Key, string Text, RemoteValueSource Source)
{
    public bool BooleanValue => TryBoolean(out var b) && b;
    public long LongValue => TryLong(out var l) ? l : 0;
    public double DoubleValue => TryDouble(out var d) ? d : 0;
    public string StringValue => Text;

    public bool TryBoolean(out bool value)
    {
        var t = Text.Trim();
        if (t.Equals("true", StringComparison.OrdinalIgnoreCase) || t == "1") { value = true; return true; }
        if (t.Equals("false", StringComparison.OrdinalIgnoreCase) || t == "0") { value = false; return true; }
        value = false;
        return false;
    }

    public bool TryLong(out long value)
    {
        if (long.TryParse(Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (TryDouble(out var d) && d == Math.Floor(d) && d >= long.MinValue && d < 9.2233720368547758E18)
        {
            value = (long)d;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryDouble(out double value) =>
        double.TryParse(Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>The text form a default value is kept in.</summary>
    public static string? TextOf(object? value) => value switch
    {
        null => null,
        bool b => b ? "true" : "false",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}
