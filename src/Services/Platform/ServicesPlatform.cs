/*
 * Answers dependency checks with the status from the settings, delivered through the pump after
 * the configured delay, and keeps a flag for the default application object. The two are
 * independent: neither looks at the other's result.
 */
using Pawsville.Engine.Logging;

namespace Pawsville.Services;

/// <summary>The services platform stand-in: its dependency check answers what the settings say.</summary>
public sealed class ServicesPlatform : IServicesPlatform
{
    private readonly ServicePump _pump;
    private readonly EngineLog _log;
    private readonly ServiceSettings _settings;

    public ServicesPlatform(ServicePump pump, EngineLog log, ServiceSettings settings)
    {
        _pump = pump;
        _log = log;
        _settings = settings;
    }

    /// <summary>How many dependency checks were asked for.</summary>
    public int ChecksAsked { get; private set; }

    public bool HasDefaultApp { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Counted when asked, not when answered. With a delay of 0.2, a check asked at 10.0
        // completes at the first frame start at or after 10.2.
        ChecksAsked++;
        var status = _settings.DependencyStatus;
        return _pump.Run(_ => Task.FromResult(status), _settings.DependencyCheckDelay);
    }

    public bool EnsureDefaultApp()
    {
        if (HasDefaultApp) return false;
        HasDefaultApp = true;
        _log.Info("Services platform: default application object created.");
        return true;
    }
}
