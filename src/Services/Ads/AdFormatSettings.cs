namespace Pawsville.Services;

/// <summary>How the advertising SDK stand-in serves one ad format. Times are unscaled engine seconds.</summary>
public sealed record AdFormatSettings
{
    /// <summary>The chance, 0 to 1, that a load gets an ad; the other loads fail with "no fill".</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadDelay { get; init; } = 1;

    /// <summary>
    /// Unit ids whose loads always fail: a whole id, or one word of an id ("high", "med", "low"
    /// match the tier word of ids such as "pawsville-banner-high").
    /// </summary>
    public IReadOnlyList<string> FailingUnits { get; init; } = [];

    /// <summary>The chance, 0 to 1, that showing a ready ad fails to present.</summary>
    public double ShowFailRate { get; init; }

    /// <summary>Seconds a full-screen ad counts down before its close button shows (0: at once).</summary>
    public double CloseDelay { get; init; } = 3;

    /// <summary>Seconds of video a rewarded format must be watched for its reward.</summary>
    public double WatchSeconds { get; init; } = 5;

    /// <summary>When a shown ad reports its revenue.</summary>
    public PaidMoment Paid { get; init; } = PaidMoment.Impression;

    /// <summary>Whether a load for this unit id is told to fail.</summary>
    public bool FailsFor(string unitId)
    {
        if (FailingUnits.Count == 0) return false;
        var words = unitId.Split(['-', '_', '/', '.', ':'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var f in FailingUnits)
        {
            if (f == "*" || string.Equals(f, unitId, StringComparison.Ordinal)) return true;
            if (words.Contains(f, StringComparer.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
