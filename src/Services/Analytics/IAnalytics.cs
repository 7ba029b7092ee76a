namespace Pawsville.Services;

/// <summary>The analytics service: named events with optional text parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
