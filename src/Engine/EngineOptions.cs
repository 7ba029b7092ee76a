using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;

namespace Pawsville.Engine;

/// <summary>What a host hands to a new engine; anything left null gets a default.</summary>
public sealed class EngineOptions
{
    public EngineLog? Log { get; init; }
    public IStore? Store { get; init; }
    public IDateClock? Clock { get; init; }
    public string? DataFolder { get; init; }
    public int? RandomSeed { get; init; }
    public PlatformOptions? Platform { get; init; }
}
