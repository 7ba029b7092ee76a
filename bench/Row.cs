namespace Pawsville.Bench;

/// <summary>One printed figure, with its budget when it has one and whether this run met it.</summary>
public sealed record Row(string Name, string Value, string Budget = "", bool? Met = null)
{
    public static implicit operator Row((string Name, string Value) plain) => new(plain.Name, plain.Value);

    /// <summary>A figure that must be at most <paramref name="limit"/>.</summary>
    public static Row AtMost(string name, double value, double limit, string format) =>
        new(name, value.ToString(format), "<= " + limit.ToString(format), value <= limit);

    /// <summary>A figure that must be at least <paramref name="limit"/>.</summary>
    public static Row AtLeast(string name, double value, double limit, string format) =>
        new(name, value.ToString(format), ">= " + limit.ToString(format), value >= limit);
}
