namespace Pawsville.Services;

/// <summary>The services platform that hosts analytics, remote configuration and crash reports.</summary>
public interface IServicesPlatform
{
    /// <summary>Checks (and where it can, fixes) what the services need; answers on the main thread later.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Makes sure the platform's default application object exists; true when this call created it.</summary>
    bool EnsureDefaultApp();

    /// <summary>Whether the default application object exists.</summary>
    bool HasDefaultApp { get; }
}
