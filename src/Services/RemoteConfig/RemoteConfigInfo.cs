namespace Pawsville.Services;

/// <summary>The state of the last fetch: its status and when values were last fetched successfully (UTC, date clock).</summary>
public sealed record RemoteConfigInfo(FetchStatus LastFetchStatus, DateTime? FetchTimeUtc);
