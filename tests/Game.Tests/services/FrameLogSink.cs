using Pawsville.Engine;
using Pawsville.Engine.Logging;

namespace Pawsville.Game.Tests.services;

/// <summary>Keeps every log line with the number of the frame it was written in.</summary>
internal sealed class FrameLogSink(GameEngine engine) : ILogSink
{
    private readonly List<(long Frame, LogLevel Level, string Line)> _lines = new();

    public void Write(LogLevel level, string line)
    {
        lock (_lines) _lines.Add((engine.Time.FrameCount, level, line));
    }

    public IReadOnlyList<(long Frame, LogLevel Level, string Line)> Lines
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    /// <summary>Frames of the lines that contain the text, in order.</summary>
    public List<long> FramesOf(string text) => Lines.Where(l => l.Line.Contains(text, StringComparison.Ordinal)).Select(l => l.Frame).ToList();

    /// <summary>The frame of the first line that contains the text; fails when there is none.</summary>
    public long FirstFrameOf(string text)
    {
        var frames = FramesOf(text);
        Assert.True(frames.Count > 0, $"no log line contains \"{text}\"");
        return frames[0];
    }

    public int Count(string text) => FramesOf(text).Count;
}
