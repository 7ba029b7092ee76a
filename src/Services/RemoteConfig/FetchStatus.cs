namespace Pawsville.Services;

/// <summary>How the last fetch of remote settings went.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
