namespace Pawsville.Services;

/// <summary>The revenue of one impression: an ISO currency code and the value in millionths of a unit.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
