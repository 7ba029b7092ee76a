namespace Pawsville.Services;

/// <summary>One recorded crash: when, whether it counted as fatal, the exception text and the file it went to (null: memory only).</summary>
public sealed record CrashReport(DateTime TimeUtc, bool Fatal, string ExceptionText, string? FilePath);
