using Pawsville.Engine.Logging;

namespace Pawsville;

/// <summary>Writes every log line to standard error, for runs whose standard output is data (<c>--print-store</c>).</summary>
public sealed class ErrorStreamLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}
