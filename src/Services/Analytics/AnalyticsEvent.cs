namespace Pawsville.Services;

/// <summary>One analytics event as it was sent: when (date clock, UTC), its name and its text parameters.</summary>
public sealed record AnalyticsEvent(DateTime TimeUtc, string Name, IReadOnlyDictionary<string, string> Parameters);
