namespace Pawsville.Services;

/// <summary>A failure the remote-configuration stand-in is told to act out, for trying the game's fallbacks.</summary>
public enum RemoteFailure
{
    /// <summary>Fetches and activations behave normally.</summary>
    None,
    /// <summary>Every fetch ends canceled.</summary>
    CancelFetch,
    /// <summary>Every fetch ends faulted.</summary>
    FailFetch,
    /// <summary>Fetches work; every activation ends faulted.</summary>
    FailActivation,
}
