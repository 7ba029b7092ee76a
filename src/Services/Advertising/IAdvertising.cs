namespace Pawsville.Services;

/// <summary>
/// The advertising SDK: initialization, the request configuration (the player's consent), the
/// test-mode flag and the application-state notifier. The ad formats join this interface as they
/// are built.
/// </summary>
public interface IAdvertising
{
    /// <summary>Starts initialization (once; later calls get the same answer); answers on the main thread.</summary>
    Task<AdsInitializationStatus> InitializeAsync();

    bool IsInitialized { get; }

    /// <summary>The SDK serves test ads only.</summary>
    bool TestMode { get; }

    RequestConfiguration RequestConfiguration { get; set; }

    IAppStateNotifier AppStateNotifier { get; }
}
