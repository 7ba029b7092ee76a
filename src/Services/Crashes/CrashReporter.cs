/*
 * Turns exceptions into reports that are kept in a list and, when a data folder was given, also
 * written to one text file each. Exceptions arrive through Record, either from a direct caller or,
 * after AttachToProcess, from the two process-wide handlers. Record holds the lock while it calls
 * Write, which relies on it for the file counter. Dispose takes the handlers off again.
 */
using System.Globalization;
using System.Text;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Timing;

namespace Pawsville.Services;

/// <summary>
/// The crash reporter stand-in: each report is written to its own file under crashes/ in the data
/// folder. <see cref="AttachToProcess"/> makes it record the process's uncaught exceptions.
/// Safe to call from any thread.
/// </summary>
public sealed class CrashReporter : ICrashReporter, IDisposable
{
    public const string FolderName = "crashes";

    private readonly object _gate = new();
    private readonly List<CrashReport> _reports = new();
    private readonly EngineLog _log;
    private readonly IDateClock _clock;
    private bool _attached;
    private int _sequence;

    /// <param name="dataFolder">The data folder; null keeps reports in memory only.</param>
    public CrashReporter(EngineLog log, IDateClock clock, string? dataFolder)
    {
        _log = log;
        _clock = clock;
        Folder = dataFolder is null ? null : Path.Combine(dataFolder, FolderName);
    }

    /// <summary>Where report files go, or null.</summary>
    public string? Folder { get; }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public IReadOnlyList<CrashReport> Reports
    {
        // The list is copied under the lock, so a caller can walk the result while another thread
        // records.
        get { lock (_gate) return _reports.ToList(); }
    }

    public CrashReport Record(Exception exception, bool fatal)
    {
        ArgumentNullException.ThrowIfNull(exception);
        lock (_gate)
        {
            var now = _clock.UtcNow;
            var text = exception.ToString();
            // The file is written first because the report carries its path. A null path, from no
            // folder or a failed write, still leaves a report in memory and in the log.
            var path = Write(now, fatal, text);
            var report = new CrashReport(now, fatal, text, path);
            _reports.Add(report);
            _log.Error($"Crash recorded ({(fatal ? "fatal" : "non-fatal")}): {exception.GetType().Name}: {exception.Message}"
                + (path is null ? "" : $" -> {path}"));
            return report;
        }
    }

    private string? Write(DateTime now, bool fatal, string text)
    {
        if (Folder is null) return null;
        try
        {
            Directory.CreateDirectory(Folder);
            string path;
            do
            {
                // The counter is never reset, so two crashes in one second get different names,
                // such as crash-20250102-030405-001.txt and then -002. The loop also steps past
                // files left by an earlier run.
                _sequence++;
                path = Path.Combine(Folder, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{_sequence:000}.txt");
            } while (File.Exists(path));
            var body = new StringBuilder()
                .Append("time: ").AppendLine(now.ToString("O", CultureInfo.InvariantCulture))
                .Append("fatal: ").AppendLine(fatal ? "true" : "false")
                .AppendLine()
                .AppendLine(text);
            File.WriteAllText(path, body.ToString(), Encoding.UTF8);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"A crash report could not be written under {Folder} ({e.Message}).");
            return null;
        }
    }

    /// <summary>Records the exceptions that reach the top of any thread, and faulted tasks nobody looked at.</summary>
    public void AttachToProcess()
    {
        // A second subscription would record each exception twice, and Dispose would remove only
        // one of the two.
        if (_attached) return;
        _attached = true;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        // The runtime types the thrown object as object, so anything that is not an Exception is
        // wrapped to give Record a text.
        var ex = e.ExceptionObject as Exception ?? new Exception($"Uncaught non-exception object: {e.ExceptionObject}");
        Record(ex, ReportUncaughtExceptionsAsFatal);
    }

    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        // This event comes when a faulted task is collected, possibly long after the failure, so
        // the report is non-fatal whatever ReportUncaughtExceptionsAsFatal says.
        Record(e.Exception, fatal: false);
        e.SetObserved();
    }

    public void Dispose()
    {
        if (!_attached) return;
        _attached = false;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }
}
