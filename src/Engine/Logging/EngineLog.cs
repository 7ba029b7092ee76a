namespace Pawsville.Engine.Logging;

/// <summary>
/// The engine log. Every line goes to each attached sink; sinks are added by the host
/// (console, log file) and by tests (memory). A line is always one line: line breaks and other
/// control characters in it (from outside text, say) are escaped. Safe to call from any thread.
/// </summary>
public sealed class EngineLog
{
    private readonly object _gate = new();
    private ILogSink[] _sinks = [];

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public void Info(string line) => Write(LogLevel.Info, line);
    public void Warn(string line) => Write(LogLevel.Warning, line);
    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        if (LogText.NeedsEscape(line)) line = LogText.Escape(line);
        var sinks = _sinks;
        foreach (var sink in sinks)
        {
            try { sink.Write(level, line); }
            catch (Exception) { /* a broken sink must never take the game down */ }
        }
    }
}
