namespace Pawsville.Engine.Storage;

/// <summary>
/// One row as it lies in the store file. <see cref="Entry"/> is the typed value when the row has the
/// shape the store writes; otherwise it is null and <see cref="Problem"/> says what is wrong with it.
/// <see cref="RawText"/> is the value as text for support tools, cut to a bounded length.
/// </summary>
public sealed record StoreRow(string? Key, StoreEntry? Entry, string Problem, string RawText, long RawLength);
