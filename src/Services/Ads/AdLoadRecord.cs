namespace Pawsville.Services;

/// <summary>One load the SDK was asked for, kept so a player or a test can see which unit ids were tried and in what order.</summary>
public sealed record AdLoadRecord(AdFormat Format, string UnitId, IReadOnlyDictionary<string, string> Extras, double UnscaledTime);
