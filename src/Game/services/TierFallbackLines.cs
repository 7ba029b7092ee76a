namespace Pawsville.Game;

/// <summary>
/// What one ad format writes to the hub's log, and which analytics events it logs, as it falls
/// back through its unit-id tiers.
/// </summary>
/// <param name="Starting">Written before moving on to the next tier; none for some formats.</param>
/// <param name="Retrying">Written with the new tier when the next tier is loaded.</param>
/// <param name="RetryingBeforeLoad">That line comes before the load (else after it).</param>
/// <param name="GaveUp">Written when all three tiers have failed.</param>
/// <param name="GaveUpEvent">The analytics event of that moment, if the format has one.</param>
/// <param name="Off">Written when a load fails with tiers off.</param>
/// <param name="OffEvent">The analytics event of that moment, if the format has one.</param>
internal sealed record TierFallbackLines(
    string? Starting, string Retrying, bool RetryingBeforeLoad,
    string[] GaveUp, string? GaveUpEvent, string Off, string? OffEvent);
