namespace Pawsville.Game;

/// <summary>The hub's log lines for the load answer and the events of one full-screen format.</summary>
/// <param name="FailedToLoad">A failed load; the SDK's message follows after " with message: " when it gave one.</param>
/// <param name="FailedToShow">Followed by the SDK's message.</param>
/// <param name="Paid">Followed by the currency code, a blank and the value.</param>
internal sealed record FullScreenAdLines(
    string FailedToLoad, string Loaded, string Opened, string Closed,
    string Impression, string Clicked, string FailedToShow, string Paid);
