namespace Pawsville.Services;

/// <summary>What the advertising SDK reports when its initialization is done.</summary>
public sealed record AdsInitializationStatus(bool Ready, bool TestMode, string Description);
