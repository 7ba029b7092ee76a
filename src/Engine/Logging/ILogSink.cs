namespace Pawsville.Engine.Logging;

/// <summary>Somewhere log lines go: the console, a file, memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
