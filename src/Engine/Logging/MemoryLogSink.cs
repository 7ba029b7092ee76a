/*
 * Collects log entries in one list, locked for each write and read because any thread may log.
 */
namespace Pawsville.Engine.Logging;

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    public void Write(LogLevel level, string line)
    {
        lock (_lines) _lines.Add((level, line));
    }

    public IReadOnlyList<string> Lines
    {
        // Copies under the lock, so later writes never change a list already handed out.
        get { lock (_lines) return _lines.Select(l => l.Line).ToList(); }
    }

    public IReadOnlyList<(LogLevel Level, string Line)> Entries
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Counts matching lines, not occurrences: "a a" counts once for "a".
    /// </summary>
    public int Count(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));
}
