namespace Pawsville.Services;

/// <summary>A fetch or activation of remote settings that failed; the message says why.</summary>
public sealed class RemoteConfigException(string message, Exception? inner = null) : Exception(message, inner);
