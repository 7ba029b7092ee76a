using System.Text;
using System.Text.Json;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Timing;

namespace Pawsville.Services;

/// <summary>
/// The analytics stand-in: every sent event is kept in memory and appended as one JSON line
/// ({"time": ..., "name": ..., "parameters": {...}}) to analytics.jsonl in the data folder.
/// A file that cannot be written costs one warning; events are still kept in memory.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();
    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly EngineLog _log;
    private readonly IDateClock _clock;
    private bool _writeFailed;

    /// <param name="dataFolder">Folder of the event file; null keeps events in memory only.</param>
    public FileAnalytics(EngineLog log, IDateClock clock, string? dataFolder)
    {
        _log = log;
        _clock = clock;
        FilePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
    }

    /// <summary>The event file, or null when events are kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Every event sent so far, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_gate) return _events.ToList(); }
    }

    public void LogEvent(string name) => Send(name, NoParameters);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Send(name, new Dictionary<string, string> { [parameterName] = parameterValue });

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Send(name, new Dictionary<string, string>(parameters));

    private void Send(string name, IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        var e = new AnalyticsEvent(_clock.UtcNow, name, parameters);
        lock (_gate)
        {
            _events.Add(e);
            Append(e);
        }
    }

    // No byte-order mark: line-by-line JSON readers take the file as it is.
    private static readonly Encoding PlainUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private void Append(AnalyticsEvent e)
    {
        if (FilePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, ToJsonLine(e) + "\n", PlainUtf8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_writeFailed) return;
            _writeFailed = true;
            _log.Warn($"Analytics events cannot be written to {FilePath} ({ex.Message}); they are kept in memory only.");
        }
    }

    /// <summary>The line written for an event.</summary>
    public static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.SpecifyKind(e.TimeUtc, DateTimeKind.Utc).ToString("O"));
            w.WriteString("name", e.Name);
            w.WriteStartObject("parameters");
            foreach (var (k, v) in e.Parameters) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
