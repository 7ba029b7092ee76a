using Pawsville.Engine.Logging;

namespace Pawsville.Services;

/// <summary>The desktop has no "QualityControl" class: each call writes a log line and is remembered.</summary>
public sealed class QualityControl : IQualityControl
{
    public const string ClassName = "QualityControl";

    private static readonly string[] KnownOperations = ["create", "start"];
    private readonly EngineLog _log;
    private readonly List<string> _calls = new();

    public QualityControl(EngineLog log) => _log = log;

    /// <summary>The operations called so far, in order.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public void CallStatic(string method)
    {
        _calls.Add(method);
        if (KnownOperations.Contains(method))
            _log.Info($"{ClassName}.{method}() called; the desktop has nothing to run for it.");
        else
            _log.Warn($"{ClassName} has no static operation \"{method}\".");
    }
}
