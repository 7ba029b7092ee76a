namespace Pawsville.Services;

/// <summary>Where a remote-configuration value came from.</summary>
public enum RemoteValueSource
{
    /// <summary>No default and no remote value: the type's empty value.</summary>
    Static,
    /// <summary>The default given by the game.</summary>
    Default,
    /// <summary>A fetched and activated remote value.</summary>
    Remote,
}
